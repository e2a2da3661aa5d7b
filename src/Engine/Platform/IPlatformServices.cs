namespace Engine.Platform;

/// <summary>What the game needs from the operating system. The desktop host implements it; tests use <see cref="HeadlessPlatform"/>.</summary>
public interface IPlatformServices
{
    /// <summary>The app's private, per-user data folder. It exists when this is read.</summary>
    string DataFolder { get; }

    /// <summary>Opens an http or https page with the system opener. Returns false (and logs) for anything else or on failure.</summary>
    bool OpenUrl(string url);

    /// <summary>Writes the next drawn frame to <paramref name="path"/> as a PNG, after that frame is complete.</summary>
    void CaptureScreenshot(string path);

    /// <summary>The system language as an ISO 639-1 code in lower case ("ja", "en", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Whether the internet looks reachable right now.</summary>
    bool IsInternetReachable { get; }

    /// <summary>Puts text on the system clipboard; false when there is none.</summary>
    bool SetClipboardText(string text);
}
