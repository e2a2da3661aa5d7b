namespace Engine.Platform;

/// <summary>The platform services in force. The host sets them once at start-up; tests may replace them.</summary>
public static class Services
{
    private static IPlatformServices? _platform;

    public static IPlatformServices Platform
    {
        get => _platform ??= new HeadlessPlatform();
        set => _platform = value;
    }
}
