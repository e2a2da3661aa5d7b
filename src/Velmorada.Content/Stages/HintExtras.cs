using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>More marks for a stage's hint (see <see cref="HintMarks"/>): arrows that leave their ends clear, and a cross.</summary>
public static class HintExtras
{
    /// <summary>An arrow from <paramref name="from"/> towards <paramref name="to"/> that stops <paramref name="margin"/> short of both, so it covers neither.</summary>
    public static GameObject HintArrowBetween(this StageBuilder stage, Vector2 from, Vector2 to, float margin = 0.45f)
    {
        var delta = to - from;
        float distance = delta.Length();
        if (distance <= 2f * margin + HintMarks.ArrowThickness) return stage.HintArrow(from, to);
        var direction = delta / distance;
        return stage.HintArrow(from + direction * margin, to - direction * margin);
    }

    /// <summary>A cross over <paramref name="at"/>: leave this one alone.</summary>
    public static GameObject HintCross(this StageBuilder stage, Vector2 at, float size) =>
        stage.Prop("Cross", "cross_mark", at, size, Layer.Guide);
}
