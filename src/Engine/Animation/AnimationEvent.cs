namespace Engine.Animation;

/// <summary>
/// A call at a time in a clip: <see cref="Method"/> on every component of the player's object that has it.
/// <see cref="Argument"/> is null, an int, a float or a string; it picks the overload (see <see cref="Animator"/>).
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument)
{
    internal EventArgKind ArgKind => Argument switch
    {
        null => EventArgKind.None,
        int => EventArgKind.Int,
        float => EventArgKind.Float,
        string => EventArgKind.String,
        _ => EventArgKind.Unsupported,
    };

    /// <summary>The call as written, for messages: <c>CameraMove(1)</c>, <c>Say("hi")</c>.</summary>
    public string Signature => Argument switch
    {
        null => $"{Method}()",
        string s => $"{Method}(\"{s}\")",
        float f => $"{Method}({f.ToString(System.Globalization.CultureInfo.InvariantCulture)}f)",
        int i => $"{Method}({i})",
        _ => $"{Method}({Argument.GetType().Name})",
    };
}
