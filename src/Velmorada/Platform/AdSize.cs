namespace Velmorada.Platform;

/// <summary>Banner sizes.</summary>
public enum AdSize
{
    /// <summary>The full width of the screen; the network chooses the height.</summary>
    SmartBanner,
}
