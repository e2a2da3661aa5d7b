using Engine;
using Engine.Platform;
using Velmorada.Texts;

namespace Velmorada.Share;

/// <summary>
/// The pages the game links to, read from "links.tsv" in the asset folder (a key, a tab, an http or https address;
/// '#' starts a comment). A page left empty or unusable is unset: its button says it is not available in this build.
/// </summary>
public sealed class LinkSettings
{
    public const string FileName = "links.tsv";

    private static LinkSettings? _current;

    /// <summary>The links in force: the shipped file's, read on first use; tests may set their own.</summary>
    public static LinkSettings Current
    {
        get => _current ??= Load(AssetPaths.Resolve(FileName));
        set => _current = value;
    }

    /// <summary>The maker's developer page on the app store ("maker_store").</summary>
    public string DeveloperStorePage { get; init; } = "";

    /// <summary>The maker's social network profile; also the link in every share ("social").</summary>
    public string SocialProfile { get; init; } = "";

    /// <summary>The top page of the maker's blog ("blog").</summary>
    public string Blog { get; init; } = "";

    /// <summary>The page with the full privacy policy ("privacy").</summary>
    public string BlogArticle { get; init; } = "";

    /// <summary>This game's store page, where players rate it ("game_store").</summary>
    public string GameStorePage { get; init; } = "";

    /// <summary>The links of the file at <paramref name="path"/>; a missing file leaves every link unset.</summary>
    public static LinkSettings Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Info($"No link file at {path}; the link buttons say they are not available in this build.");
            return new LinkSettings();
        }
        var table = TextTable.Load(path);
        foreach (var problem in table.Problems) Log.Warning($"Links: {problem}");
        return new LinkSettings
        {
            DeveloperStorePage = Page(table, "maker_store"),
            SocialProfile = Page(table, "social"),
            Blog = Page(table, "blog"),
            BlogArticle = Page(table, "privacy"),
            GameStorePage = Page(table, "game_store"),
        };
    }

    // Only web pages are links; anything else is left unset so that it can never reach the system opener.
    private static string Page(TextTable table, string key)
    {
        if (!table.TryGet(key, out var value)) return "";
        value = value.Trim();
        if (value.Length == 0 || UrlPolicy.IsWebUrl(value)) return value;
        Log.Warning($"Links: '{key}' is not an http or https address and is left unset.");
        return "";
    }
}
