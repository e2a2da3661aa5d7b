namespace Engine.UI;

/// <summary>UI text in its rectangle; long lines wrap at the rectangle's width (the host lays the glyphs out).</summary>
public sealed class Text : Graphic
{
    public Text() => Color = Color.Black;

    private string _value = "";

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 48f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float OutlineWidth { get; set; }
}
