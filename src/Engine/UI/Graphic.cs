namespace Engine.UI;

/// <summary>
/// A drawable UI element on a <see cref="RectTransform"/>. With <see cref="RaycastTarget"/> it catches pointer
/// presses for buttons (also when fully transparent: a clear image is a touch blocker).
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    public RectTransform? Rect => GameObject.Rect;

    /// <summary>The button whose state tints this graphic (set through <see cref="Button.TargetGraphic"/>).</summary>
    internal Button? TintedBy;

    /// <summary>The colour drawn this frame: <see cref="Color"/> times the tint of the button that targets it.</summary>
    public Color DrawColor => TintedBy is { IsDestroyed: false } button ? Color * button.CurrentTint : Color;
}
