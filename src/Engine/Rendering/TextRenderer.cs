/*
 * Holds the settings of a text drawn in the world; each setter stores its value, then marks the
 * renderer changed so that RenderSystem builds its draw command again at the next collection.
 */
using System.Numerics;

namespace Engine;

/// <summary>Text drawn in the world (labels, speech), in a box of <see cref="BoxSize"/> world units centred on the object.</summary>
public sealed class TextRenderer : Renderer
{
    private string _text = "";
    private float _fontSize = 0.5f;
    private Color _color = Color.Black;
    private TextAlignment _alignment = TextAlignment.Center;
    private Vector2 _boxSize = new(4f, 1f);
    private Color _outlineColor = Color.Clear;
    private float _outlineWidth;
    private int _sortingOrder;

    /// <summary>
    /// Must not be null, since the build reads its length; empty text draws nothing, so switching
    /// to or from empty rebuilds every world command.
    /// </summary>
    public string Text
    {
        get => _text;
        set { _text = value; Changed(); }
    }

    /// <summary>Line height in world units.</summary>
    public float FontSize
    {
        get => _fontSize;
        // Only the vertical scale applies: 0.5 under scale (3, 2) draws at 1.
        set { _fontSize = value; Changed(); }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; Changed(); }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set { _alignment = value; Changed(); }
    }

    public Vector2 BoxSize
    {
        get => _boxSize;
        set { _boxSize = value; Changed(); }
    }

    public Color OutlineColor
    {
        get => _outlineColor;
        set { _outlineColor = value; Changed(); }
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set { _outlineWidth = value; Changed(); }
    }

    /// <summary>
    /// A different value rebuilds and re-sorts all world commands, not just this one.
    /// </summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; Changed(); }
    }
}
