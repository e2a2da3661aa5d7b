using Engine;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>Sprite pictures from the asset folder ("sprites/name" → sprites/name.png), uploaded the way every texture is made.</summary>
internal sealed class GpuSpriteTextures : ISpriteTextures
{
    public static readonly GpuSpriteTextures Instance = new();

    // Off the window's thread: no GL calls and no logging here.
    public Image? Prepare(string assetPath)
    {
        var file = AssetPaths.Resolve(assetPath + ".png");
        if (!File.Exists(file)) return null;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            return null;
        }
        var mipped = TextureUpload.Prepare(ref image);
        Raylib.UnloadImage(image);
        return mipped;
    }

    public Texture2D Upload(Image prepared) => TextureUpload.Upload(prepared);

    public void Discard(Image prepared) => Raylib.UnloadImage(prepared);

    public void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
}
