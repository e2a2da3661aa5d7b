namespace Engine.Animation;

/// <summary>The type of an animation event's argument, which picks the method overload it calls.</summary>
internal enum EventArgKind
{
    None,
    Int,
    Float,
    String,
    /// <summary>An argument of another type: no method takes it.</summary>
    Unsupported,
}
