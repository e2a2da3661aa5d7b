using System.Numerics;

namespace Velmorada.Content.Pictures;

/// <summary>The square of the world a picture shows: its centre and its side, in world units.</summary>
public readonly record struct PictureFrame(Vector2 Centre, float Size)
{
    /// <summary>A stage half's whole width.</summary>
    public const float HalfSide = 6f;

    /// <summary>Where the frame sits when a stage sets none: the middle of the play area, between the header and the item bar.</summary>
    public const float DefaultCentreY = 0.5f;

    /// <summary>The whole width of the half the camera looks at, around the play area's middle.</summary>
    public static PictureFrame Default(float cameraX) => new(new Vector2(cameraX, DefaultCentreY), HalfSide);
}
