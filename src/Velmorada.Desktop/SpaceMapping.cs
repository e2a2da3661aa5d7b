using System.Numerics;

namespace Velmorada.Desktop;

/// <summary>
/// Maps a y-up drawing space (world units through the camera, or canvas units) to window pixels (y down):
/// a point p lands at (Origin.X + p.X * Scale, Origin.Y - p.Y * Scale).
/// </summary>
public readonly record struct SpaceMapping(Vector2 Origin, float Scale)
{
    /// <summary>Width of the UI canvas in canvas units; it spans the game screen's width.</summary>
    public const float CanvasWidth = 1080f;

    public Vector2 ToWindow(Vector2 p) => new(Origin.X + p.X * Scale, Origin.Y - p.Y * Scale);

    /// <summary>World units through an orthographic camera: its position at the game screen's centre, half its view height the orthographic size.</summary>
    public static SpaceMapping ForCamera(in ScreenLayout layout, Vector2 cameraPosition, float orthographicSize)
    {
        float scale = orthographicSize > 0f ? layout.GameHeight / (2f * orthographicSize) : 1f;
        var centre = Centre(layout);
        return new SpaceMapping(new Vector2(centre.X - cameraPosition.X * scale, centre.Y + cameraPosition.Y * scale), scale);
    }

    /// <summary>Canvas units: origin at the game screen's centre, <see cref="CanvasWidth"/> across it.</summary>
    public static SpaceMapping ForCanvas(in ScreenLayout layout) => new(Centre(layout), layout.GameWidth / CanvasWidth);

    private static Vector2 Centre(in ScreenLayout layout) =>
        new(layout.GameX + layout.GameWidth * 0.5f, layout.GameY + layout.GameHeight * 0.5f);
}
