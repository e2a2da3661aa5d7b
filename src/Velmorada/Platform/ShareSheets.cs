namespace Velmorada.Platform;

/// <summary>The share sheet in force. The host sets it once at start-up; by default shares are only logged.</summary>
public static class ShareSheets
{
    private static IShareSheet _current = new LoggingShareSheet();

    public static IShareSheet Current
    {
        get => _current;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
