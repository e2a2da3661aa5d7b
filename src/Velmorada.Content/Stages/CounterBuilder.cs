using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// A counter of the stage (a gimmick master, a drop counter or the pick-up counter) on an object of its own,
/// with the animation player its ending plays on. Children made here are placed relative to it, so its clips can
/// address them (and any gimmick moved under it) by name.
/// </summary>
public sealed class CounterBuilder<T>
    where T : Component
{
    private readonly StageBuilder _stage;

    internal CounterBuilder(StageBuilder stage, GameObject obj, T counter)
    {
        _stage = stage;
        Object = obj;
        Counter = counter;
        Anime = obj.GetComponent<Animator>()!;
    }

    public GameObject Object { get; }
    public Animator Anime { get; }
    public T Counter { get; }

    public static implicit operator GameObject(CounterBuilder<T> builder) => builder.Object;

    /// <summary>Adds animation states (its ending: "Clear", "Miss" or the miss state it names).</summary>
    public CounterBuilder<T> Clips(params AnimationClip[] clips)
    {
        foreach (var clip in clips) Anime.AddState(clip);
        return this;
    }

    /// <summary>Effect names its clips play by number through "SoundSet" events.</summary>
    public CounterBuilder<T> Sounds(params string[] names)
    {
        Object.AddComponent(new SEManager { soundName = names });
        return this;
    }

    /// <summary>A child sprite, relative to the counter; hidden children are shown by its clips.</summary>
    public GameObject Child(string name, string sprite, Vector2 local, float height, int order = Layer.Effect, bool active = false) =>
        _stage.Prop(name, sprite, local, height, order, Object, active);

    /// <summary>Moves <paramref name="obj"/> (a gimmick or a prop of the stage) under the counter, at <paramref name="local"/>.</summary>
    public GameObject Holds(GameObject obj, Vector2 local)
    {
        obj.Transform.SetParent(Object.Transform, false);
        obj.Transform.LocalPosition = new Vector3(local, 0f);
        return obj;
    }
}
