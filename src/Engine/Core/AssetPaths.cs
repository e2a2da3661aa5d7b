namespace Engine;

/// <summary>
/// Where the committed asset folder is: the VELMORADA_ASSETS variable if set, else an "assets" folder beside the
/// program, else the nearest "assets" folder above it (a source checkout).
/// </summary>
public static class AssetPaths
{
    private static string? _root;

    public static string Root
    {
        get => _root ??= Locate();
        set => _root = value;
    }

    /// <summary>The full path of an asset given relative to the asset folder, e.g. "Audio/SE/Enter.wav".</summary>
    public static string Resolve(string relative) => Path.Combine(Root, relative);

    private static string Locate()
    {
        var env = Environment.GetEnvironmentVariable("VELMORADA_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "sprites")) || Directory.Exists(Path.Combine(candidate, "Audio")))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }
}
