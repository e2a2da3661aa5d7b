using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Ads;
using Velmorada.Gimmicks;
using Velmorada.Stage;
using Velmorada.Texts;

namespace Velmorada.Content.Stages;

/// <summary>
/// Builds one stage hierarchy the way its design reads: backdrop shapes, props, characters, items and the
/// gimmicks with their steps. Positions are world units on the stage root (the left half is seen with the
/// camera at x = 0, the right half at x = 6; the visible area of a half is 6 × 10.67, the play area between
/// the header and the item bar about y −3.2 to 4.2). The root carries <see cref="StageData"/> and the hidden
/// design frame "LimitObj".
/// </summary>
public sealed class StageBuilder
{
    /// <summary>Half the width of one stage half.</summary>
    public const float HalfWidth = 3f;

    /// <summary>Half the visible height.</summary>
    public const float HalfHeight = 16f / 9f * HalfWidth;

    /// <summary>Camera x of the right half.</summary>
    public const float RightHalfX = 6f;

    public StageBuilder(string name, bool twoSided)
    {
        Root = new GameObject(name);
        Data = Root.AddComponent(new StageData { oneSide = !twoSided });
        TwoSided = twoSided;
        float width = twoSided ? 4f * HalfWidth : 2f * HalfWidth;
        float centreX = twoSided ? RightHalfX / 2f : 0f;
        Rect("LimitObj", new Vector2(centreX, 0f), new Vector2(width, 2f * HalfHeight), new Color(1f, 0f, 1f, 0.15f), -100);
    }

    public GameObject Root { get; }
    public StageData Data { get; }
    public bool TwoSided { get; }

    /// <summary>Blocks thinner than this on either side stay flat: lines, slits, edges.</summary>
    public const float ShadedBlockMinSide = 0.2f;

    /// <summary>
    /// A rectangle of <paramref name="color"/> centred at <paramref name="centre"/>. One in front of the wall (a prop,
    /// a shelf, a counter, a barn) is shaded as the emoji art is lit, lighter at the top and darker along its bottom
    /// and sides; walls, floors, sky, thin lines and veils over the whole view stay flat.
    /// </summary>
    public GameObject Rect(string name, Vector2 centre, Vector2 size, Color color, int order, GameObject? parent = null)
    {
        var obj = Place(new GameObject(name), centre, parent);
        var side = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        bool veil = side.X >= 2f * HalfWidth - 0.1f && side.Y >= HalfHeight;
        bool shaded = order >= Layer.Decor && MathF.Min(side.X, side.Y) >= ShadedBlockMinSide && !veil;
        obj.AddComponent(new SpriteRenderer { Sprite = shaded ? Art.Get("shade_block") : null, Size = size, Color = color, SortingOrder = order });
        return obj;
    }

    /// <summary>A sprite <paramref name="height"/> units tall.</summary>
    public GameObject Prop(string name, string sprite, Vector2 position, float height, int order = Layer.Prop, GameObject? parent = null, bool active = true)
    {
        var obj = Place(new GameObject(name), position, parent);
        var art = Art.Get(sprite);
        obj.AddComponent(new SpriteRenderer { Sprite = art, Size = Art.SizeAtHeight(art, height), SortingOrder = order });
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// A word in the world in the player's language: as <see cref="Label"/>, with the text of <paramref name="key"/>
    /// from the text tables.
    /// </summary>
    public GameObject Word(string name, string key, Vector2 position, float size, Color color, int order = Layer.Decor,
        GameObject? parent = null, float boxWidth = 4f, bool active = true, Color? outline = null)
    {
        var obj = Label(name, "", position, size, color, order, parent, boxWidth, active, outline);
        LocalizedText.Bind(obj.GetComponent<TextRenderer>()!, key);
        return obj;
    }

    /// <summary>A text in the world shown as it stands (digits, a clock): a line <paramref name="size"/> units high, centred in a box.</summary>
    public GameObject Label(string name, string text, Vector2 position, float size, Color color, int order = Layer.Decor,
        GameObject? parent = null, float boxWidth = 4f, bool active = true, Color? outline = null)
    {
        var obj = Place(new GameObject(name), position, parent);
        obj.AddComponent(new TextRenderer
        {
            Text = text,
            FontSize = size,
            Color = color,
            BoxSize = new Vector2(boxWidth, size * 1.4f),
            SortingOrder = order,
            OutlineColor = outline ?? Color.Clear,
            OutlineWidth = outline.HasValue ? size * 0.08f : 0f,
        });
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>An empty object, for grouping or as an animation target.</summary>
    public GameObject Group(string name, Vector2 position, GameObject? parent = null, bool active = true)
    {
        var obj = Place(new GameObject(name), position, parent);
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>A pickable item lying on the stage.</summary>
    public ItemBuilder Item(string name, string sprite, Vector2 position, float height)
    {
        var obj = Place(new GameObject(name) { Tag = "Item" }, position, null);
        return new ItemBuilder(obj, Art.Get(sprite), height);
    }

    /// <summary>An item gimmick drawn as <paramref name="sprite"/>, its trigger area the sprite's size.</summary>
    public GimmickBuilder Gimmick(string name, string sprite, Vector2 position, float height, int order = Layer.Character)
    {
        var obj = Place(new GameObject(name) { Tag = "Gimmick" }, position, null);
        var art = Art.Get(sprite);
        var size = Art.SizeAtHeight(art, height);
        var body = obj.AddComponent(new SpriteRenderer { Sprite = art, Size = size, SortingOrder = order });
        return new GimmickBuilder(this, obj, body, size);
    }

    /// <summary>An item gimmick with no picture of its own: a trigger area of <paramref name="area"/> over other art.</summary>
    public GimmickBuilder Gimmick(string name, Vector2 position, Vector2 area)
    {
        var obj = Place(new GameObject(name) { Tag = "Gimmick" }, position, null);
        return new GimmickBuilder(this, obj, null, area);
    }

    /// <summary>
    /// A tutorial animation player (<see cref="Tut"/>) named <paramref name="name"/> ("Tut" for the slide tutorial,
    /// "TutObj" for the one gimmicks play); <paramref name="idle"/> plays whenever it is shown.
    /// </summary>
    public Tut Tutorial(string name, Vector2 position, AnimationClip? idle, params AnimationClip[] states)
    {
        var obj = Place(new GameObject(name), position, null);
        var anime = obj.AddComponent<Animator>();
        if (idle != null)
        {
            anime.AddState(idle);
            anime.DefaultState = idle.Name;
        }
        foreach (var clip in states) anime.AddState(clip);
        return obj.AddComponent(new Tut { anime = anime });
    }

    /// <summary>
    /// The stage's hint: an object "HintObj" whose marks (made with <see cref="HintCircle"/> and <see cref="HintArrow"/>)
    /// stay hidden until the player unlocks the hint.
    /// </summary>
    public HintObj Hint(params GameObject[] marks)
    {
        var obj = Group(Ads.Hint.HintObjectName, Vector2.Zero);
        foreach (var mark in marks)
        {
            mark.Transform.SetParent(obj.Transform, true);
            mark.SetActive(false);
        }
        return obj.AddComponent(new HintObj { hintObj = marks });
    }

    /// <summary>A hint ring around <paramref name="centre"/>, <paramref name="size"/> units across.</summary>
    public GameObject HintCircle(Vector2 centre, float size)
    {
        var ring = Prop("HintCircle", "hint_circle", centre, size, Layer.Guide);
        ring.GetComponent<SpriteRenderer>()!.Color = Palette.Coral;
        return ring;
    }

    /// <summary>A hint arrow from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public GameObject HintArrow(Vector2 from, Vector2 to)
    {
        var delta = to - from;
        float length = delta.Length();
        var arrow = Place(new GameObject("HintArrow"), (from + to) / 2f, null);
        arrow.AddComponent(new SpriteRenderer { Sprite = Art.Get("arrow_right"), Size = new Vector2(length * 0.75f, 0.55f), Color = Palette.Coral, SortingOrder = Layer.Guide });
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI);
        return arrow;
    }

    /// <summary>
    /// Lets <paramref name="obj"/> answer a drop it does not take (see <see cref="RefusedDrop"/>): its "?" shows at
    /// <paramref name="markAt"/>, relative to it; an element that is <paramref name="pictured"/> swings itself, one that
    /// is only an area over other art swings its "?".
    /// </summary>
    public RefusedDrop SaysNo(GameObject obj, Vector2 markAt, bool pictured)
    {
        var mark = Prop(RefusedMarkName, "question_mark", markAt, 0.65f, Layer.Guide, obj, active: false);
        return obj.AddComponent(new RefusedDrop { mark = mark, turnsItself = pictured });
    }

    /// <summary>The name of the "?" a refusing element shows.</summary>
    public const string RefusedMarkName = "Refused";

    /// <summary>The finished root; the template returns it.</summary>
    public GameObject Finish() => Root;

    internal GameObject Place(GameObject obj, Vector2 position, GameObject? parent)
    {
        obj.Transform.SetParent((parent ?? Root).Transform, false);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        return obj;
    }
}
