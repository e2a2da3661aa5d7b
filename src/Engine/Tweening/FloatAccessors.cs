namespace Engine.Tweening;

/// <summary>The getter and setter of a generic float tween, kept together as its state object.</summary>
internal sealed class FloatAccessors(Func<float> getter, Action<float> setter)
{
    public static readonly Func<object, float> Get = static o => ((FloatAccessors)o).Getter();
    public static readonly Action<object, float> Set = static (o, v) => ((FloatAccessors)o).Setter(v);

    public Func<float> Getter { get; } = getter;
    public Action<float> Setter { get; } = setter;
}
