using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Ads;

namespace Velmorada.Content.Stages;

/// <summary>
/// A stage's hint: the active object "HintObj" with its <see cref="HintObj"/> marks (a dotted arrow from the key
/// item to its target, a ring around what to touch), all hidden until the player unlocks the hint. The rings
/// pulse so the eye finds them.
/// </summary>
public static class HintMarks
{
    private const float DotSpacing = 0.32f;
    private const float DotSize = 0.17f;
    private static readonly Vector2 HeadSize = new(0.62f, 0.39f);

    /// <summary>The stage's "HintObj" listing <paramref name="marks"/>; the marks are hidden here.</summary>
    public static HintObj Hint(this StageBuilder stage, params GameObject[] marks)
    {
        var obj = HintParent(stage);
        var pulse = new AnimationClip("Pulse", 1.0f, loop: true);
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i].SetActive(false);
            if (marks[i].Name == "HintRing" && marks[i].Transform.Parent == obj.Transform)
            {
                marks[i].Name = "HintRing" + i;
                pulse.Sizes(marks[i].Name, (0f, 1f), (0.5f, 1.12f), (1.0f, 1f));
            }
        }
        if (pulse.Tracks.Count > 0)
        {
            var anime = obj.AddComponent<Animator>();
            anime.AddState(pulse);
            anime.DefaultState = pulse.Name;
        }
        return obj.AddComponent(new HintObj { hintObj = marks });
    }

    /// <summary>A ring around the stage point <paramref name="centre"/>, for <see cref="Hint"/>.</summary>
    public static GameObject HintRing(this StageBuilder stage, Vector2 centre, float size) =>
        stage.Prop("HintRing", "hint_circle", centre, size, Layer.Guide, HintParent(stage));

    /// <summary>A dotted arrow from one stage point to another, its head at <paramref name="to"/>, for <see cref="Hint"/>.</summary>
    public static GameObject HintArrow(this StageBuilder stage, Vector2 from, Vector2 to)
    {
        var arrow = stage.Group("HintArrow", Vector2.Zero, HintParent(stage));
        var along = to - from;
        float length = along.Length();
        if (length < 1e-3f) return arrow;
        var dir = along / length;
        float shaft = MathF.Max(0f, length - HeadSize.X);
        var dot = Palette.Coral.WithAlpha(0.9f);
        for (float d = DotSpacing * 0.5f; d < shaft; d += DotSpacing)
        {
            var obj = stage.Prop("Dot", "soft_circle", from + dir * d, DotSize, Layer.Guide, arrow);
            obj.GetComponent<SpriteRenderer>()!.Color = dot;
        }
        var head = stage.Prop("Head", "arrow_right", to - dir * (HeadSize.X * 0.5f), HeadSize.Y, Layer.Guide, arrow);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(dir.Y, dir.X) * 180f / MathF.PI);
        return arrow;
    }

    // Marks live under the hint object, which is made on the first mark.
    private static GameObject HintParent(StageBuilder stage)
    {
        var existing = stage.Root.Transform.Find(Velmorada.Ads.Hint.HintObjectName);
        return existing?.GameObject ?? stage.Group(Velmorada.Ads.Hint.HintObjectName, Vector2.Zero);
    }
}
