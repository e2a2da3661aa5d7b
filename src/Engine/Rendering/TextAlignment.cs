namespace Engine;

/// <summary>Where text sits in its box.</summary>
public enum TextAlignment : byte
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}
