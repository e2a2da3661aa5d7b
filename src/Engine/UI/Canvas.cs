using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn above the world. Canvas units are reference pixels (y up, origin at the centre):
/// the canvas is <see cref="ReferenceResolution"/> wide and as tall as the game screen's aspect makes it
/// (at least the reference height on a 9:16 or narrower screen). Higher <see cref="SortOrder"/> draws on top.
/// The canvas object needs a <see cref="RectTransform"/>, which the canvas sizes itself.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public int SortOrder { get; set; }

    /// <summary>Current size in canvas units.</summary>
    public Vector2 Size => throw new NotImplementedException();

    /// <summary>Game-screen pixels (top-left origin, y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => throw new NotImplementedException();

    public Vector2 CanvasToScreen(Vector2 canvas) => throw new NotImplementedException();
}
