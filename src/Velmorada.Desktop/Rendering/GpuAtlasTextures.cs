using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>Atlas pages as GL textures, the way every texture of the game is made.</summary>
internal sealed class GpuAtlasTextures : IAtlasTextures
{
    public static readonly GpuAtlasTextures Instance = new();

    public Texture2D Upload(Image mipped) => TextureUpload.Upload(mipped);

    public void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
}
