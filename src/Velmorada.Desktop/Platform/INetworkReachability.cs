namespace Velmorada.Desktop.Platform;

/// <summary>Whether the internet looks reachable, judged from the system's network state alone (no connection is made).</summary>
public interface INetworkReachability : IDisposable
{
    /// <summary>The current answer; cheap enough to ask every frame, and safe to ask from any thread.</summary>
    bool IsReachable { get; }
}
