namespace Engine.UI;

/// <summary>A drawable UI element on a <see cref="RectTransform"/>. With <see cref="RaycastTarget"/> it catches pointer presses for buttons.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    public RectTransform? Rect => GameObject.GetComponent<RectTransform>();
}
