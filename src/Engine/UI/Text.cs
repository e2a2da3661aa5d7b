namespace Engine.UI;

/// <summary>UI text in its rectangle; long lines wrap at the rectangle's width.</summary>
public sealed class Text : Graphic
{
    public Text() => Color = Color.Black;

    public string Value { get; set; } = "";
    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
}
