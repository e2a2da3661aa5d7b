namespace Velmorada.Play;

/// <summary>
/// One holder's claim on the input block, handed out by <see cref="TouchBlock.Take"/>. The default value holds
/// nothing. A token is never handed out twice, so a holder that releases late cannot lift anyone else's block.
/// </summary>
public readonly struct TouchToken : IEquatable<TouchToken>
{
    internal TouchToken(int id) => Id = id;

    internal int Id { get; }

    /// <summary>True for a token that was handed out (it may have been released since).</summary>
    public bool IsSome => Id != 0;

    public bool Equals(TouchToken other) => Id == other.Id;

    public override bool Equals(object? obj) => obj is TouchToken other && Equals(other);

    public override int GetHashCode() => Id;

    public static bool operator ==(TouchToken a, TouchToken b) => a.Equals(b);

    public static bool operator !=(TouchToken a, TouchToken b) => !a.Equals(b);
}
