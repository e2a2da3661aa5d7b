using System.Numerics;
using Engine;
using Velmorada.Ads;

namespace Velmorada.Content.Stages;

/// <summary>
/// The stage's hint: an active "HintObj" holding marks that are hidden until the hint is unlocked: arrows from
/// a key item to its target, rings around what to touch, a cross over what to leave alone.
/// </summary>
public static class HintMarks
{
    private const float ArrowThickness = 0.34f;

    /// <summary>The "HintObj" with <paramref name="marks"/> (made by the other helpers here) as its hidden hint objects.</summary>
    public static HintObj Build(StageBuilder stage, params GameObject[] marks)
    {
        var group = stage.Group(Hint.HintObjectName, Vector2.Zero);
        foreach (var mark in marks)
        {
            mark.Transform.SetParent(group.Transform, false);
            mark.SetActive(false);
        }
        return group.AddComponent(new HintObj { hintObj = marks });
    }

    /// <summary>An arrow from <paramref name="from"/> towards <paramref name="to"/>, stopping short of both ends.</summary>
    public static GameObject Arrow(StageBuilder stage, Vector2 from, Vector2 to, float margin = 0.45f)
    {
        var delta = to - from;
        float distance = delta.Length();
        float length = MathF.Max(0.5f, distance - 2f * margin);
        var direction = distance > 0f ? delta / distance : Vector2.UnitX;
        var centre = from + direction * (margin + length / 2f);
        var obj = stage.Prop("HintArrow", "arrow_right", centre, ArrowThickness, Layer.Guide);
        obj.GetComponent<SpriteRenderer>()!.Size = new Vector2(length, ArrowThickness);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI);
        return obj;
    }

    /// <summary>A ring <paramref name="size"/> units across around <paramref name="at"/>.</summary>
    public static GameObject Ring(StageBuilder stage, Vector2 at, float size) =>
        stage.Prop("HintRing", "hint_circle", at, size, Layer.Guide);

    /// <summary>A cross over <paramref name="at"/>: leave this alone.</summary>
    public static GameObject Cross(StageBuilder stage, Vector2 at, float size) =>
        stage.Prop("HintCross", "cross_mark", at, size, Layer.Guide);
}
