using System.Numerics;

namespace Engine;

/// <summary>Text drawn in the world (labels, speech), in a box of <see cref="BoxSize"/> world units centred on the object.</summary>
public sealed class TextRenderer : Component
{
    public string Text { get; set; } = "";
    /// <summary>Line height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.Black;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Vector2 BoxSize { get; set; } = new(4f, 1f);
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    public int SortingOrder { get; set; }
}
