using System.Numerics;
using Engine;
using Engine.Animation;

namespace Velmorada.Content.Stages;

/// <summary>
/// Short names for the motions stage clips are made of, on top of the clip's own keyframe tracks. Each helper
/// adds one track, so a clip gives each property of each path through one helper only.
/// </summary>
public static class Moves
{
    /// <summary>The closing event every gimmick clip ends with.</summary>
    public const string AnimeEnd = "AnimeEnd";

    /// <summary>Calls <c>AnimeEnd</c> at the clip's end.</summary>
    public static AnimationClip EndsStep(this AnimationClip clip) => clip.Event(clip.Length, AnimeEnd);

    /// <summary>Plays sound number <paramref name="index"/> of the object's <c>SEManager</c>.</summary>
    public static AnimationClip Sound(this AnimationClip clip, float time, int index) => clip.Event(time, "SoundSet", index);

    /// <summary>Hidden until <paramref name="from"/>, then shown until <paramref name="to"/> (or the end).</summary>
    public static AnimationClip Shown(this AnimationClip clip, string path, float from, float to = float.NaN)
    {
        if (float.IsNaN(to) || to >= clip.Length)
            return from <= 0f ? clip.Active(path, (0f, true)) : clip.Active(path, (0f, false), (from, true));
        return from <= 0f
            ? clip.Active(path, (0f, true), (to, false))
            : clip.Active(path, (0f, false), (from, true), (to, false));
    }

    /// <summary>Shown until <paramref name="at"/>, then hidden.</summary>
    public static AnimationClip HiddenFrom(this AnimationClip clip, string path, float at) =>
        at <= 0f ? clip.Active(path, (0f, false)) : clip.Active(path, (0f, true), (at, false));

    /// <summary>Grows from nothing to <paramref name="size"/> with a small overshoot, starting at <paramref name="at"/>.</summary>
    public static AnimationClip PopIn(this AnimationClip clip, string path, float at, float size = 1f, float duration = 0.25f) =>
        clip.Scale(path,
            (0f, Vector3.Zero),
            (at, Vector3.Zero),
            (at + duration * 0.7f, new Vector3(size * 1.15f, size * 1.15f, 1f)),
            (at + duration, new Vector3(size, size, 1f)));

    /// <summary>Swings about the screen axis between ±<paramref name="degrees"/>, <paramref name="swings"/> times, back to 0.</summary>
    public static AnimationClip Wobble(this AnimationClip clip, string path, float from, float to, float degrees, int swings, float rest = 0f)
    {
        var keys = new (float, float)[swings + 3];
        keys[0] = (0f, rest);
        keys[1] = (from, rest);
        float step = (to - from) / (swings + 1);
        for (int i = 0; i < swings; i++) keys[i + 2] = (from + step * (i + 1), rest + (i % 2 == 0 ? degrees : -degrees));
        keys[^1] = (to, rest);
        return clip.Rotation(path, keys);
    }

    /// <summary>Hops <paramref name="hops"/> times <paramref name="height"/> high from <paramref name="at"/>, between the two times.</summary>
    public static AnimationClip Hop(this AnimationClip clip, string path, Vector2 at, float from, float to, float height, int hops)
    {
        var keys = new (float, Vector3)[hops * 2 + 2];
        var ground = new Vector3(at, 0f);
        keys[0] = (0f, ground);
        float step = (to - from) / hops;
        for (int i = 0; i < hops; i++)
        {
            keys[i * 2 + 1] = (from + step * i, ground);
            keys[i * 2 + 2] = (from + step * (i + 0.5f), ground + new Vector3(0f, height, 0f));
        }
        keys[^1] = (to, ground);
        return clip.Position(path, keys);
    }

    /// <summary>Moves through the given points at the given times (the first point holds from 0).</summary>
    public static AnimationClip Path(this AnimationClip clip, string path, params (float Time, Vector2 Point)[] points)
    {
        var keys = new (float, Vector3)[points.Length + 1];
        keys[0] = (0f, new Vector3(points[0].Point, 0f));
        for (int i = 0; i < points.Length; i++) keys[i + 1] = (points[i].Time, new Vector3(points[i].Point, 0f));
        return clip.Position(path, keys);
    }

    /// <summary>Scales through the given uniform sizes at the given times (the first holds from 0).</summary>
    public static AnimationClip Sizes(this AnimationClip clip, string path, params (float Time, float Size)[] sizes)
    {
        var keys = new (float, Vector3)[sizes.Length + 1];
        keys[0] = (0f, new Vector3(sizes[0].Size, sizes[0].Size, 1f));
        for (int i = 0; i < sizes.Length; i++) keys[i + 1] = (sizes[i].Time, new Vector3(sizes[i].Size, sizes[i].Size, 1f));
        return clip.Scale(path, keys);
    }

    /// <summary>Squashes (wider and lower) and springs back around <paramref name="at"/>.</summary>
    public static AnimationClip Squash(this AnimationClip clip, string path, float at, float amount = 0.2f) =>
        clip.Scale(path,
            (0f, Vector3.One),
            (at, Vector3.One),
            (at + 0.08f, new Vector3(1f + amount, 1f - amount, 1f)),
            (at + 0.25f, new Vector3(1f - amount * 0.4f, 1f + amount * 0.4f, 1f)),
            (at + 0.4f, Vector3.One));

    /// <summary>Changes the sprite at the given times (the first holds from 0).</summary>
    public static AnimationClip Swap(this AnimationClip clip, string path, params (float Time, string Sprite)[] sprites)
    {
        var keys = new (float, Sprite?)[sprites.Length + 1];
        keys[0] = (0f, Art.Get(sprites[0].Sprite));
        for (int i = 0; i < sprites.Length; i++) keys[i + 1] = (sprites[i].Time, Art.Get(sprites[i].Sprite));
        return clip.Sprite(path, keys);
    }

    /// <summary>Fades the colour's alpha from 1 to 0 between the two times.</summary>
    public static AnimationClip FadeOut(this AnimationClip clip, string path, float from, float to, Color? color = null)
    {
        var c = color ?? Color.White;
        return clip.Tint(path, (0f, c), (from, c), (to, c.WithAlpha(0f)));
    }
}
