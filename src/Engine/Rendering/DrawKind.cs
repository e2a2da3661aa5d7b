namespace Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite, or a solid rectangle when there is no sprite.</summary>
    Sprite,
    Text,
    /// <summary>Start clipping to the command's rectangle (a scroll view's viewport).</summary>
    ClipBegin,
    ClipEnd,
}
