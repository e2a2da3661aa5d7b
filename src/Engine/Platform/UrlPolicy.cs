namespace Engine.Platform;

/// <summary>The one rule for which addresses the game may hand to the system opener.</summary>
public static class UrlPolicy
{
    /// <summary>True for an absolute http or https URL with a host and no control characters.</summary>
    public static bool IsWebUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (char c in url)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}
