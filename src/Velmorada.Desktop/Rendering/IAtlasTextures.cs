using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>Where the font's atlas pages go: the GPU in the game, a stand-in in tests, which have no GL context.</summary>
internal interface IAtlasTextures
{
    /// <summary>Uploads a premultiplied mipmap chain and frees it.</summary>
    Texture2D Upload(Image mipped);

    void Unload(Texture2D texture);
}
