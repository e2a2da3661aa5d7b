/*
 * Turns a plan of plain data into a playable stage. The constructor derives the miss list and the
 * walkthroughs from the plan, and Build later stages the same plan as characters, items, animation
 * clips and steps. The two halves meet only through object names and miss numbers, so a change to
 * what one of them covers has to be made in the other too. Within Build the items are placed
 * first, because steps look up their items by name.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// A stage drawn from a <see cref="SketchPlan"/>: one-sided, a character who reacts to the wanted item (or a
/// tap) with a clear and to each wrong item with a miss, each with a short animation of its own. It stands in
/// for the stages whose full staging is still to come, so that every stage can be played to its endings.
/// </summary>
public abstract class SketchStage : StageDefinition
{
    private const float Feet = -2.2f;
    private const float ItemRow = -2.7f;
    private const float ItemHeight = 0.72f;
    /// <summary>
    /// Only X counts: users of this point replace Y with Feet plus half the character's height, so
    /// a 2.3 tall one is centred at -2.2 + 1.15 = -1.05.
    /// </summary>
    private static readonly Vector2 HeroAt = new(1.25f, 0f);
    private static readonly Vector2 DecoyAt = new(-1.75f, 0f);

    private readonly SketchPlan _plan;

    protected SketchStage(SketchPlan plan)
    {
        _plan = plan;
        var misses = new List<MissEnding>();
        var walks = new List<Walkthrough>();
        walks.Add(plan.Wanted is { } wanted
            ? Walk.To(Ending.Clear, Walk.Tap(wanted.Name), Walk.Drag(wanted.Name, plan.HeroName))
            : Walk.To(Ending.Clear, Walk.Tap(plan.HeroName)));
        foreach (var wrong in plan.Wrong)
        {
            misses.Add(new MissEnding(wrong.Miss, wrong.Icon));
            walks.Add(Walk.To(Ending.Miss(wrong.Miss), Walk.Tap(wrong.Name), Walk.Drag(wrong.Name, plan.HeroName)));
        }
        // A decoy takes part only when there is a wanted item to hand it; Build tests the same
        // pair, so the list names no ending that the stage lacks.
        if (plan.Decoy is { } decoy && plan.Wanted is { } given)
        {
            misses.Add(new MissEnding(decoy.Miss, decoy.Icon));
            walks.Add(Walk.To(Ending.Miss(decoy.Miss), Walk.Tap(given.Name), Walk.Drag(given.Name, decoy.Name)));
        }
        if (plan.TapMiss is { } tap)
        {
            misses.Add(new MissEnding(tap.Miss, tap.Icon));
            walks.Add(Walk.To(Ending.Miss(tap.Miss), Walk.Tap(plan.HeroName)));
        }
        // Sorted by number, while the walkthroughs keep plan order with the clear first, so the
        // two lists can't be matched by index.
        misses.Sort((a, b) => a.Number.CompareTo(b.Number));
        Misses = misses;
        Walkthroughs = walks;
    }

    public override int Number => _plan.Number;
    public override string StagePicture => _plan.HeroSprite;
    public override string ClearPicture => _plan.ClearIcon;
    public override string HintPicture => _plan.Wanted?.Sprite ?? _plan.HeroSprite;
    public override bool NoHint => _plan.NoHint;
    public override IReadOnlyList<MissEnding> Misses { get; }
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; }

    protected override void Build(StageBuilder stage)
    {
        if (_plan.Scenery == SketchScenery.Room) Backdrop.Room(stage, 0f, _plan.Back, _plan.Ground);
        else Backdrop.Outdoors(stage, 0f, _plan.Back, _plan.Ground);
        foreach (var prop in _plan.Decor) stage.Prop("Decor", prop.Sprite, prop.At, prop.Height, Layer.Decor);

        var items = PlaceItems(stage);
        var hero = Character(stage, _plan.HeroName, _plan.HeroSprite, _plan.HeroHeight, HeroAt, _plan.HeroTurn, _plan.Wanted?.Sprite);

        hero.Child("Joy", _plan.ClearIcon, new Vector2(-0.2f, _plan.HeroHeight / 2f + 0.5f), 0.9f);
        hero.Child("Sparkle", "sparkles", new Vector2(0.7f, _plan.HeroHeight / 2f), 0.6f);
        // The hop writes absolute positions, so this centre must equal the one Character computes,
        // or the character would jump aside when the clip starts.
        hero.Clips(Cheer(_plan.HeroHeight, HeroAt with { Y = Feet + _plan.HeroHeight / 2f }, _plan.HeroTurn));
        if (_plan.Wanted is { } wanted) hero.Step().OnDrop(items[wanted.Name]).Clear();
        else hero.Step().OnTap().Clear();

        foreach (var wrong in _plan.Wrong)
        {
            // Adds the clip that the next line's step plays; the two are tied only by the state
            // name from MissState.
            AddMiss(hero, wrong, _plan.HeroHeight, _plan.HeroTurn, wrong.Sprite);
            hero.Step().OnDrop(items[wrong.Name]).Miss(wrong.Miss, MissState(wrong.Miss));
        }
        if (_plan.TapMiss is { } tap)
        {
            AddMiss(hero, tap, _plan.HeroHeight, _plan.HeroTurn, null);
            hero.Step().OnTap().Miss(tap.Miss, MissState(tap.Miss));
        }
        if (!_plan.NoHint) AddHint(stage, items);

        if (_plan.Decoy is { } decoy && _plan.Wanted is { } given)
        {
            var other = Character(stage, decoy.Name, decoy.Sprite, 1.7f, DecoyAt, 0f, null);
            AddMiss(other, decoy, 1.7f, 0f, given.Sprite);
            other.Step().OnDrop(items[given.Name]).Miss(decoy.Miss, MissState(decoy.Miss));
        }
    }

    // A ring on the wanted item and an arrow to the character, or a ring on the character when a tap clears.
    private void AddHint(StageBuilder stage, Dictionary<string, GameObject> items)
    {
        var hero = HeroAt with { Y = Feet + _plan.HeroHeight / 2f };
        if (_plan.Wanted is { } wanted)
        {
            var at = items[wanted.Name].Transform.LocalPosition;
            var from = new Vector2(at.X, at.Y);
            // The arrow starts up and right of the item and stops short of the character's centre:
            // from an item at (-2.2, -2.7) to a 2.3 tall character it runs from (-1.9, -2.2) to
            // (0.65, -1.25).
            stage.Hint(stage.HintCircle(from, 1.1f), stage.HintArrow(from + new Vector2(0.3f, 0.5f), hero - new Vector2(0.6f, 0.2f)));
        }
        else stage.Hint(stage.HintCircle(hero, _plan.HeroHeight * 1.2f));
    }

    private static string MissState(int miss) => "Miss" + miss.ToString(CultureInfo.InvariantCulture);

    // The wanted item and the wrong ones lie in a row on the floor, left of the character.
    private Dictionary<string, GameObject> PlaceItems(StageBuilder stage)
    {
        // A copy, so that inserting the wanted item leaves the plan's own list alone.
        var all = new List<SketchItem>(_plan.Wrong);
        // The stage number picks the wanted item's slot, so it varies between stages but stays
        // fixed within one. With three wrong items, stage 7 gives 7 % 4 = 3, the last slot, and
        // stage 8 the first. A negative number could give a negative index, which Insert rejects.
        if (_plan.Wanted is { } wanted) all.Insert(_plan.Number % (all.Count + 1), wanted);
        var placed = new Dictionary<string, GameObject>();
        // With a decoy the row starts further left and is tighter: four items lie at -2.45, -1.5,
        // -0.55 and 0.4 instead of -2.2, -1.1, 0 and 1.1.
        float left = _plan.Decoy is null ? -2.2f : -2.45f;
        float gap = _plan.Decoy is null ? 1.1f : 0.95f;
        // Names must be unique in a plan: a repeated one replaces the earlier entry, and steps
        // would then reach only the later object.
        for (int i = 0; i < all.Count; i++)
            placed[all[i].Name] = stage.Item(all[i].Name, all[i].Sprite, new Vector2(left + i * gap, ItemRow), ItemHeight);
        return placed;
    }

    private static GimmickBuilder Character(StageBuilder stage, string name, string sprite, float height, Vector2 at, float turn, string? wish)
    {
        var centre = at with { Y = Feet + height / 2f };
        Backdrop.Shadow(stage, new Vector2(at.X, Feet + 0.05f), height * 0.75f);
        // The order matters: Cheer plays number 0, AddMiss numbers 1 and 2.
        var hero = stage.Gimmick(name, sprite, centre, height)
            .Sounds("ドンドンパフパフ", "ビシッとツッコミ2", "間抜け3");
        if (turn != 0f) hero.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        if (wish != null)
        {
            var bubble = hero.Child("Thought", "thought_balloon", new Vector2(-0.85f, height / 2f + 0.45f), 0.95f, Layer.Effect, active: true);
            // A child of the bubble, so it bobs along with it and vanishes with it when a step
            // starts.
            stage.Prop("Wish", wish, new Vector2(0f, 0.06f), 0.42f, Layer.Effect + 1, bubble);
            // The idle path starts and ends at the bubble's own place, so the loop has no jump;
            // halfway it is 0.15 higher.
            hero.HidesWhenActing(bubble)
                .Idle(new AnimationClip("Idle", 1.6f, loop: true)
                    .Path("Thought", (0f, new Vector2(-0.85f, height / 2f + 0.45f)), (0.8f, new Vector2(-0.85f, height / 2f + 0.6f)), (1.6f, new Vector2(-0.85f, height / 2f + 0.45f))));
        }
        return hero;
    }

    // Joy: the character hops (or, when it hangs crooked, turns right), the clear icon pops up with sparkles.
    private static AnimationClip Cheer(float height, Vector2 centre, float turn)
    {
        var clip = new AnimationClip("Clear", 2.2f);
        // Two hops between 0.2 and 1.6 take 0.7 each, with peaks at 0.55 and 1.25. A crooked
        // character gets no hop and turns from its lean to 0 instead.
        if (turn != 0f) clip.Rotation("", (0f, turn), (0.7f, 0f));
        else clip.Hop("", centre, 0.2f, 1.6f, 0.4f, 2);
        return clip
            .Shown("Joy", 0.6f)
            .PopIn("Joy", 0.6f)
            .Shown("Sparkle", 0.9f)
            .PopIn("Sparkle", 0.9f)
            .Sound(0.6f, 0)
            .EndsStep();
    }

    // A miss: the item flies at the character (when there is one), the joke's icon pops up and it reels.
    private static void AddMiss(GimmickBuilder hero, SketchItem miss, float height, float turn, string? thrown)
    {
        // The number in the child names keeps several misses on one character apart, so each clip
        // moves only its own children.
        string suffix = miss.Miss.ToString(CultureInfo.InvariantCulture);
        var head = new Vector2(0f, height / 2f - 0.2f);
        hero.Child("Oops" + suffix, miss.Icon, head + new Vector2(0.5f, 0.7f), 0.9f);
        var clip = new AnimationClip(MissState(miss.Miss), 2.2f);
        if (thrown != null)
        {
            hero.Child("Thrown" + suffix, thrown, new Vector2(-2.2f, -0.8f), 0.7f);
            // The item reaches the head at 0.42 and disappears at 0.45, the moment the icon, the
            // reeling and the first sound begin.
            clip.Shown("Thrown" + suffix, 0f, 0.45f)
                .Path("Thrown" + suffix, (0f, new Vector2(-2.2f, -0.8f)), (0.25f, new Vector2(-1.0f, head.Y + 0.6f)), (0.42f, head))
                .Rotation("Thrown" + suffix, (0f, 0f), (0.42f, -240f));
        }
        // Passing the turn as the rest angle makes a crooked character reel around its lean: at 15
        // degrees it swings between 25 and 5 and settles at 15.
        clip.Shown("Oops" + suffix, 0.45f)
            .PopIn("Oops" + suffix, 0.45f)
            .Wobble("", 0.45f, 1.3f, 10f, 5, turn)
            .Sound(0.45f, 1)
            .Sound(1.0f, 2)
            .EndsStep();
        hero.Clips(clip);
    }
}
