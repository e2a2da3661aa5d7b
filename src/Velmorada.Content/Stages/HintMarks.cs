using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Ads;

namespace Velmorada.Content.Stages;

/// <summary>
/// A stage's hint: the active object "HintObj" with its <see cref="HintObj"/> and the marks it shows once the
/// player has unlocked the hint — rings around what to touch, arrows from an item to where it goes. The marks are
/// hidden in the template and pulse gently while shown.
/// </summary>
public static class HintMarks
{
    public const string ObjectName = "HintObj";

    /// <summary>Height of an arrow's shaft and head, in world units.</summary>
    public const float ArrowThickness = 0.45f;

    private const float PulseSeconds = 1.2f;

    /// <summary>The hint of the stage: <paramref name="marks"/> (made with <see cref="HintRing"/> and <see cref="HintArrow"/>) move under "HintObj".</summary>
    public static HintObj Hint(this StageBuilder stage, params GameObject[] marks)
    {
        var holder = stage.Group(ObjectName, Vector2.Zero);
        var pulse = new AnimationClip("Pulse", PulseSeconds, loop: true);
        for (int i = 0; i < marks.Length; i++)
        {
            var mark = marks[i];
            mark.Name = "Mark" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mark.Transform.SetParent(holder.Transform, true);
            mark.SetActive(false);
            pulse.Sizes(mark.Name, (0f, 1f), (PulseSeconds / 2f, 1.12f), (PulseSeconds, 1f));
        }
        var anime = holder.AddComponent<Animator>();
        anime.AddState(pulse);
        anime.DefaultState = pulse.Name;
        return holder.AddComponent(new HintObj { hintObj = marks });
    }

    /// <summary>A ring of diameter <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public static GameObject HintRing(this StageBuilder stage, Vector2 centre, float size) =>
        stage.Prop("Ring", "hint_circle", centre, size, Layer.Guide);

    /// <summary>An arrow from <paramref name="from"/> to <paramref name="to"/> (its tip at <paramref name="to"/>).</summary>
    public static GameObject HintArrow(this StageBuilder stage, Vector2 from, Vector2 to)
    {
        var delta = to - from;
        float length = MathF.Max(delta.Length(), ArrowThickness);
        var arrow = stage.Prop("Arrow", "arrow_right", (from + to) / 2f, ArrowThickness, Layer.Guide);
        arrow.GetComponent<SpriteRenderer>()!.Size = new Vector2(length, ArrowThickness);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI);
        return arrow;
    }
}
