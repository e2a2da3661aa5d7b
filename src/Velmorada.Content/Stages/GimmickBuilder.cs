using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// An item gimmick: tag "Gimmick", a box trigger area, an animation player and its <see cref="GimmickSet"/>
/// steps. Children made here are placed relative to the gimmick, so its clips can address them by name.
/// </summary>
public sealed class GimmickBuilder
{
    private readonly StageBuilder _stage;

    internal GimmickBuilder(StageBuilder stage, GameObject obj, SpriteRenderer? body, Vector2 area)
    {
        _stage = stage;
        Object = obj;
        Body = body;
        Area = obj.AddComponent(new BoxCollider2D { Size = area });
        Anime = obj.AddComponent<Animator>();
        Set = obj.AddComponent<GimmickSet>();
        Refusal = stage.SaysNo(obj, MarkAt(area, Vector2.Zero), pictured: body != null);
    }

    /// <summary>Its answer to a drop none of its steps takes.</summary>
    public RefusedDrop Refusal { get; }

    // The "?" sits just over the top of the trigger area.
    private static Vector2 MarkAt(Vector2 area, Vector2 offset) => offset + new Vector2(0f, area.Y / 2f + 0.3f);

    public GameObject Object { get; }
    public SpriteRenderer? Body { get; }
    public BoxCollider2D Area { get; }
    public Animator Anime { get; }
    public GimmickSet Set { get; }

    public static implicit operator GameObject(GimmickBuilder builder) => builder.Object;

    /// <summary>Sets the trigger area (local units, around the gimmick's centre plus <paramref name="offset"/>).</summary>
    public GimmickBuilder Touches(Vector2 size, Vector2 offset = default)
    {
        Area.Size = size;
        Area.Offset = offset;
        if (Refusal.mark.IsAlive()) Refusal.mark!.Transform.LocalPosition = new Vector3(MarkAt(size, offset), 0f);
        return this;
    }

    /// <summary>Objects hidden whenever one of its steps starts.</summary>
    public GimmickBuilder HidesWhenActing(params GameObject?[] objects)
    {
        Set.hideObj = objects;
        return this;
    }

    /// <summary>Adds animation states.</summary>
    public GimmickBuilder Clips(params AnimationClip[] clips)
    {
        foreach (var clip in clips) Anime.AddState(clip);
        return this;
    }

    /// <summary>A looping state played whenever the gimmick is shown, until a step plays another.</summary>
    public GimmickBuilder Idle(AnimationClip clip)
    {
        Anime.AddState(clip);
        Anime.DefaultState = clip.Name;
        return this;
    }

    /// <summary>Effect names its clips play by number through "SoundSet" events.</summary>
    public GimmickBuilder Sounds(params string[] names)
    {
        Object.AddComponent(new SEManager { soundName = names });
        return this;
    }

    /// <summary>Every step start plays the state <paramref name="state"/> of the stage's "TutObj".</summary>
    public GimmickBuilder PlaysTutorial(string state)
    {
        Set.tutGimmick = true;
        Set.tutName = state;
        return this;
    }

    /// <summary>A new step, after the ones already declared.</summary>
    public StepBuilder Step()
    {
        int index = Set.Gimmick.Length;
        Array.Resize(ref Set.Gimmick, index + 1);
        return new StepBuilder(Set, index);
    }

    /// <summary>A child sprite, relative to the gimmick; hidden children are shown by clips.</summary>
    public GameObject Child(string name, string sprite, Vector2 local, float height, int order = Layer.Effect, bool active = false) =>
        _stage.Prop(name, sprite, local, height, order, Object, active);

    /// <summary>A child word, relative to the gimmick, in the player's language (<paramref name="key"/> names it in the text tables).</summary>
    public GameObject ChildLabel(string name, string key, Vector2 local, float size, Color color, bool active = false, Color? outline = null) =>
        _stage.Word(name, key, local, size, color, Layer.Effect, Object, 4f, active, outline);

    /// <summary>A child rectangle, relative to the gimmick.</summary>
    public GameObject ChildRect(string name, Vector2 local, Vector2 size, Color color, int order, bool active = true)
    {
        var obj = _stage.Rect(name, local, size, color, order, Object);
        if (!active) obj.SetActive(false);
        return obj;
    }
}
