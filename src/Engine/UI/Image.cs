namespace Engine.UI;

/// <summary>
/// A UI picture, or a solid rectangle without a sprite. <see cref="ImageType.Simple"/> stretches the sprite over the
/// rectangle (or fits it inside with <see cref="PreserveAspect"/>); <see cref="ImageType.Sliced"/> draws it as a
/// nine-slice with the sprite's borders; <see cref="ImageType.FilledHorizontal"/> draws its left
/// <see cref="FillAmount"/> part.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>0..1, for <see cref="ImageType.FilledHorizontal"/>; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rectangle, centred, keeping its aspect (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sprite pixels per canvas unit for the nine-slice borders: 2 draws the borders at half size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;
}
