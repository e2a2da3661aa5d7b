using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>Where the sprite textures come from and go: picture files and the GPU in the game, stand-ins in tests.</summary>
internal interface ISpriteTextures
{
    /// <summary>Reads and prepares the picture of a sprite, off the window's thread; null when it cannot be read.</summary>
    Image? Prepare(string assetPath);

    /// <summary>On the window's thread: uploads a prepared picture and frees it.</summary>
    Texture2D Upload(Image prepared);

    /// <summary>Frees a prepared picture that will not be uploaded.</summary>
    void Discard(Image prepared);

    void Unload(Texture2D texture);
}
