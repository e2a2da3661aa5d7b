namespace Engine.UI;

/// <summary>A vertical scroll view: drag or wheel moves <see cref="Content"/> inside <see cref="Viewport"/>, which clips it.</summary>
public sealed class ScrollRect : Component
{
    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;
    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }
}
