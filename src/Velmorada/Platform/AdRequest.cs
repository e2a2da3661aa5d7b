namespace Velmorada.Platform;

/// <summary>What an advertisement load asks for. The game always asks with an empty request: no targeting, no extras.</summary>
public sealed class AdRequest
{
    /// <summary>An empty request.</summary>
    public static readonly AdRequest Empty = new();
}
