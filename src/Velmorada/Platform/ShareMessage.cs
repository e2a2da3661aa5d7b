namespace Velmorada.Platform;

/// <summary>The shared message as every share sheet builds it.</summary>
public static class ShareMessage
{
    /// <summary>The text, a tab and the link; just the text when the link is empty.</summary>
    public static string Build(string? text, string? link) =>
        string.IsNullOrEmpty(link) ? text ?? "" : (text ?? "") + "\t" + link;
}
