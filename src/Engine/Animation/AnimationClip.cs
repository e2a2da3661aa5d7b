using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A named clip of keyframe tracks and events. Tracks address the player's object ("") or a descendant by a
/// '/'-separated path of names (inactive ones included). Position, scale, rotation and colour interpolate linearly;
/// sprite and active step. Events call a public method by name, with an optional int, float or string argument;
/// an event outside 0..<see cref="Length"/> is moved to the nearest end. A length of 0 or less makes a clip that
/// ends on its first frame.
/// Built fluently: <c>new AnimationClip("Clear", 1.2f).Scale("", (0, Vector3.One), (0.6f, new(1.3f,1.3f,1))).Event(1.2f, "AnimeEnd")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order (events at one time in the order they were added).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal List<AnimationTrack> TrackList => _tracks;
    internal List<AnimationEvent> EventList => _events;

    /// <summary>Local position keys.</summary>
    public AnimationClip Position(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(new PositionTrack(path, keys));

    /// <summary>Local scale keys.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        AddTrack(new ScaleTrack(path, keys));

    /// <summary>Local rotation about the screen axis, in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        AddTrack(new RotationTrack(path, keys));

    /// <summary>The sprite of the SpriteRenderer (or UI Image) at the path; steps.</summary>
    public AnimationClip Sprite(string path, params (float Time, Sprite? Value)[] keys) =>
        AddTrack(new SpriteTrack(path, keys));

    /// <summary>The own active flag of the object at the path; steps.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        AddTrack(new ActiveTrack(path, keys));

    /// <summary>The colour of the SpriteRenderer, TextRenderer or UI graphic at the path.</summary>
    public AnimationClip Tint(string path, params (float Time, Color Value)[] keys) =>
        AddTrack(new TintTrack(path, keys));

    public AnimationClip Event(float time, string method) => AddEvent(time, method, null);
    public AnimationClip Event(float time, string method, int argument) => AddEvent(time, method, argument);
    public AnimationClip Event(float time, string method, float argument) => AddEvent(time, method, argument);
    public AnimationClip Event(float time, string method, string argument) => AddEvent(time, method, argument);

    private AnimationClip AddTrack(AnimationTrack track)
    {
        if (track.KeyCount == 0)
        {
            Log.Warning($"Animation '{Name}': the {track.Property} track at '{track.Path}' has no keys and is left out.");
            return this;
        }
        _tracks.Add(track);
        return this;
    }

    private AnimationClip AddEvent(float time, string method, object? argument)
    {
        float end = Math.Max(0f, Length);
        if (time < 0f || time > end)
        {
            Log.Warning($"Animation '{Name}': event {method} at {time}s lies outside the clip (0 to {end}s) and is moved to its nearest end.");
            time = Math.Clamp(time, 0f, end);
        }
        int index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        _events.Insert(index, new AnimationEvent(time, method, argument));
        return this;
    }
}
