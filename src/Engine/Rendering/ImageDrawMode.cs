namespace Engine.Rendering;

public enum ImageDrawMode : byte
{
    Simple,
    /// <summary>Nine-slice with the sprite's borders; the corners keep their size.</summary>
    Sliced,
    /// <summary>Only the left <see cref="DrawCommand.Fill"/> part of the picture is drawn.</summary>
    FilledHorizontal,
}
