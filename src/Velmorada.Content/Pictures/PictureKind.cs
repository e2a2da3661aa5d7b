namespace Velmorada.Content.Pictures;

/// <summary>Which of a stage's pictures: the scene at the start, the scene with its hint marks, or an ending.</summary>
public enum PictureKind
{
    Stage,
    Hint,
    Clear,
    Miss,
}
