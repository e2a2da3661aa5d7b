namespace Engine.UI;

/// <summary>A UI picture, or a solid rectangle without a sprite.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>0..1, for <see cref="ImageType.FilledHorizontal"/>.</summary>
    public float FillAmount { get; set; } = 1f;
    public bool PreserveAspect { get; set; }
}
