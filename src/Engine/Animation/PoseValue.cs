using System.Numerics;

namespace Engine.Animation;

/// <summary>A captured property value of the default pose; the track that captured it knows which field it uses.</summary>
internal readonly struct PoseValue
{
    public Vector3 Vector { get; init; }
    public Quaternion Rotation { get; init; }
    public Color Color { get; init; }
    public bool Flag { get; init; }
    public Sprite? Sprite { get; init; }
}
