using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A named clip of keyframe tracks and events. Tracks address the player's object ("") or a descendant by a
/// '/'-separated path of names. Position, scale, rotation and colour interpolate linearly; sprite and active step.
/// Events call a public method by name, with an optional int, float or string argument.
/// Built fluently: <c>new AnimationClip("Clear", 1.2f).Scale("", (0, Vector3.One), (0.6f, new(1.3f,1.3f,1))).Event(1.2f, "AnimeEnd")</c>.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => throw new NotImplementedException();
    public IReadOnlyList<AnimationEvent> Events => throw new NotImplementedException();

    /// <summary>Local position keys.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) => throw new NotImplementedException();
    /// <summary>Local scale keys.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) => throw new NotImplementedException();
    /// <summary>Local rotation about the screen axis, in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) => throw new NotImplementedException();
    /// <summary>The sprite of the SpriteRenderer (or UI Image) at the path; steps.</summary>
    public AnimationClip Sprite(string path, params (float Time, Sprite? Value)[] keys) => throw new NotImplementedException();
    /// <summary>The own active flag of the object at the path; steps.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) => throw new NotImplementedException();
    /// <summary>The colour of the SpriteRenderer, TextRenderer or UI graphic at the path.</summary>
    public AnimationClip Tint(string path, params (float Time, Color Value)[] keys) => throw new NotImplementedException();

    public AnimationClip Event(float time, string method) => throw new NotImplementedException();
    public AnimationClip Event(float time, string method, int argument) => throw new NotImplementedException();
    public AnimationClip Event(float time, string method, float argument) => throw new NotImplementedException();
    public AnimationClip Event(float time, string method, string argument) => throw new NotImplementedException();
}
