using System.Numerics;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Velmorada.Content.Pictures;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Shoots stage pictures: the scene's world (no UI) inside a square frame, drawn off screen at twice the picture's
/// size (and scaled down when written, so that edges come out smooth), then written as an opaque PNG.
/// </summary>
internal sealed class PictureShooter : IPictureCamera, IDisposable
{
    private const int Supersample = 2;

    private readonly RaylibRenderer _renderer;
    private readonly DrawList _list = new();
    private readonly RenderTexture2D _target;
    private readonly Func<Scene> _scene;
    private bool _held;

    public PictureShooter(RaylibRenderer renderer, int size, Func<Scene> scene)
    {
        _renderer = renderer;
        _scene = scene;
        Size = size;
        _target = Raylib.LoadRenderTexture(size * Supersample, size * Supersample);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The picture's side in pixels.</summary>
    public int Size { get; }

    public void Shoot(string stem, PictureFrame frame)
    {
        Hold(frame);
        WriteHeld(stem);
    }

    public void Hold(PictureFrame frame)
    {
        int side = Size * Supersample;
        _scene().Rendering.Collect(_list);
        // Textures load in the background: a picture waits for all of them.
        _renderer.PrepareTextures(_list);
        _renderer.FinishTextures();
        _renderer.PrepareText(_list);

        float scale = side / frame.Size;
        var mapping = new SpaceMapping(new Vector2(side * 0.5f - frame.Centre.X * scale, side * 0.5f + frame.Centre.Y * scale), scale);
        Raylib.BeginTextureMode(_target);
        _renderer.DrawWorld(_list, mapping, new PixelRect(0, 0, side, side));
        Raylib.EndTextureMode();
        _held = true;
    }

    /// <summary>Writes the kept frame to <see cref="Folder"/>/STEM.png.</summary>
    public bool WriteHeld(string stem)
    {
        if (!_held) return false;
        string path = Path.Combine(Folder, stem + ".png");
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            // Render textures are stored bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            Raylib.ImageResize(ref image, Size, Size);
            if (Raylib.ExportImage(image, path)) return true;
            Log.Warning($"Could not write the picture {path}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The folder the pictures are written to.</summary>
    public required string Folder { get; init; }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
