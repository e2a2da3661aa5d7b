using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing for the host to draw. <see cref="Position"/> is the pivot point in the command's space;
/// the box of <see cref="Size"/> hangs off it by <see cref="Pivot"/> (0..1 from bottom-left) and turns by
/// <see cref="Rotation"/> degrees counter-clockwise about it.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public DrawSpace Space;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public bool FlipX;
    public bool FlipY;
    public Color Color;
    public Sprite? Sprite;
    public ImageDrawMode Mode;
    /// <summary>0..1 for <see cref="ImageDrawMode.FilledHorizontal"/>.</summary>
    public float Fill;
    /// <summary>Scale of the nine-slice borders (canvas units per sprite pixel).</summary>
    public float BorderScale;
    public string? Text;
    /// <summary>Line height in the command's units.</summary>
    public float FontSize;
    public TextAlignment Alignment;
    public Color OutlineColor;
    public float OutlineWidth;
}
