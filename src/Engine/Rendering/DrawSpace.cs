namespace Engine.Rendering;

/// <summary>World units seen through the main camera, or canvas units (reference pixels, y up, origin at the canvas centre).</summary>
public enum DrawSpace : byte
{
    World,
    Canvas,
}
