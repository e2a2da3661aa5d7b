using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Animation;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Pictures;

/// <summary>
/// A short hash of what a stage's pictures show: its drawn cast (every object's name, active flag and transform,
/// its sprites and texts), its animation clips, its walkthroughs, its misses and its picture framing. The captured
/// pictures keep the hash they were taken from in their manifest, so a stage that changed without new pictures is
/// found. Numbers are written with the invariant culture and rounded, so the hash is the same on every machine.
/// </summary>
public static class StageFingerprint
{
    /// <summary>The hash of <paramref name="stage"/>: 16 lower-case hex digits.</summary>
    public static string Of(StageDefinition stage)
    {
        var text = Describe(stage);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexStringLower(hash, 0, 8);
    }

    /// <summary>The text that is hashed; one line per object, clip, walkthrough and miss.</summary>
    public static string Describe(StageDefinition stage)
    {
        var b = new StringBuilder();
        b.Append("stage ").Append(Int(stage.Number)).Append(stage.TwoSided ? " two-sided" : "").Append('\n');
        DescribeObject(b, stage.BuildRoot().Transform, "");
        foreach (var walk in stage.Walkthroughs)
        {
            b.Append("walk ").Append(walk.Ending.ToString());
            foreach (var step in walk.Steps) b.Append(" | ").Append(step.ToString());
            b.Append('\n');
        }
        foreach (var miss in stage.Misses) b.Append("miss ").Append(Int(miss.Number)).Append('\n');
        foreach (var stem in PictureNames.Stems(stage))
            if (PictureFraming.For(stem) is { } frame)
                b.Append("frame ").Append(stem).Append(' ').Append(Num(frame.Centre.X)).Append(' ').Append(Num(frame.Centre.Y)).Append(' ').Append(Num(frame.Size)).Append('\n');
        return b.ToString();
    }

    private static void DescribeObject(StringBuilder b, Transform t, string path)
    {
        var obj = t.GameObject;
        path = path.Length == 0 ? obj.Name : path + "/" + obj.Name;
        b.Append(path).Append(obj.ActiveSelf ? " on " : " off ")
            .Append(Vec(t.LocalPosition)).Append(' ').Append(Num(t.LocalEulerAngles.Z)).Append(' ').Append(Vec(t.LocalScale));
        foreach (var component in obj.Components)
        {
            switch (component)
            {
                case SpriteRenderer s:
                    b.Append(" sprite ").Append(s.Sprite?.Texture ?? "-").Append(' ').Append(Vec(s.DrawSize)).Append(' ')
                        .Append(Col(s.Color)).Append(' ').Append(Int(s.SortingOrder)).Append(s.FlipX ? " fx" : "").Append(s.FlipY ? " fy" : "");
                    break;
                case TextRenderer r:
                    b.Append(" text \"").Append(r.Text).Append("\" ").Append(Num(r.FontSize)).Append(' ').Append(Col(r.Color)).Append(' ').Append(Int(r.SortingOrder));
                    break;
                case Animator a:
                    var states = a.States.ToList();
                    states.Sort(StringComparer.Ordinal);
                    foreach (var state in states) DescribeClip(b, a.GetClip(state)!);
                    break;
            }
        }
        b.Append('\n');
        for (int i = 0; i < t.ChildCount; i++) DescribeObject(b, t.GetChild(i), path);
    }

    private static void DescribeClip(StringBuilder b, AnimationClip clip)
    {
        b.Append(" clip ").Append(clip.Name).Append(' ').Append(Num(clip.Length)).Append(clip.Loop ? " loop" : "");
        foreach (var track in clip.Tracks)
            b.Append(" [").Append(track.Property.ToString()).Append(' ').Append(track.Path).Append(' ').Append(Int(track.KeyCount)).Append(' ').Append(Num(track.LastKeyTime)).Append(']');
        b.Append(" events ").Append(Int(clip.Events.Count));
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Num(float v)
    {
        float r = MathF.Round(v, 2);
        if (r == 0f) r = 0f; // no "-0"
        return r.ToString("0.##", CultureInfo.InvariantCulture);
    }

    private static string Vec(Vector2 v) => Num(v.X) + "," + Num(v.Y);

    private static string Vec(Vector3 v) => Num(v.X) + "," + Num(v.Y) + "," + Num(v.Z);

    private static string Col(Color c) => Num(c.R) + "," + Num(c.G) + "," + Num(c.B) + "," + Num(c.A);
}
