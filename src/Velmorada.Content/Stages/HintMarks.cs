using System.Numerics;
using Engine;
using Velmorada.Ads;

namespace Velmorada.Content.Stages;

/// <summary>
/// A stage's hint: the active object "HintObj" with its <see cref="HintObj"/> component and the marks it shows
/// once the player has unlocked the hint, arrows from an item to its target and rings around what to touch.
/// The marks are hidden in the template.
/// </summary>
public sealed class HintMarks
{
    /// <summary>Length of an arrow as a share of the way from the item to its target.</summary>
    public const float ArrowShare = 0.55f;

    /// <summary>The longest an arrow is drawn, in world units.</summary>
    public const float MaxArrow = 1.7f;

    private readonly StageBuilder _stage;
    private readonly GameObject _group;
    private readonly HintObj _hint;

    public HintMarks(StageBuilder stage)
    {
        _stage = stage;
        _group = stage.Group(Ads.Hint.HintObjectName, Vector2.Zero);
        _hint = _group.AddComponent(new HintObj());
    }

    /// <summary>The hint's object in the stage.</summary>
    public GameObject Object => _group;

    /// <summary>An arrow between <paramref name="from"/> and <paramref name="to"/> (stage positions), pointing at the target.</summary>
    public HintMarks Arrow(Vector2 from, Vector2 to)
    {
        var way = to - from;
        float length = MathF.Min(way.Length() * ArrowShare, MaxArrow);
        var art = Art.Get("arrow_right");
        var size = new Vector2(length, length * art.Height / art.Width);
        var obj = _stage.Place(new GameObject("HintArrow"), (from + to) / 2f, _group);
        obj.AddComponent(new SpriteRenderer { Sprite = art, Size = size, SortingOrder = Layer.Guide });
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
        return Add(obj);
    }

    /// <summary>A ring of <paramref name="diameter"/> around <paramref name="centre"/>.</summary>
    public HintMarks Ring(Vector2 centre, float diameter) =>
        Add(_stage.Prop("HintRing", "hint_circle", centre, diameter, Layer.Guide, _group));

    private HintMarks Add(GameObject mark)
    {
        mark.SetActive(false);
        Array.Resize(ref _hint.hintObj, _hint.hintObj.Length + 1);
        _hint.hintObj[^1] = mark;
        return this;
    }
}
