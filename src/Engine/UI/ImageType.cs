namespace Engine.UI;

public enum ImageType
{
    Simple,
    Sliced,
    /// <summary>Filled from the left by <see cref="Image.FillAmount"/>.</summary>
    FilledHorizontal,
}
