using System.Diagnostics;
using Engine;

namespace Velmorada.Desktop.Rendering;

/// <summary>Finds the game font: the one in the asset folder's "fonts/", else an installed M+ font, else none (Raylib's own).</summary>
internal static class FontLocator
{
    public static string? Find()
    {
        var committed = FromAssets(AssetPaths.Resolve("fonts"));
        if (committed != null) return committed;
        var installed = FromFontConfig();
        if (installed != null) Log.Info($"No font in the asset folder; using {Path.GetFileName(installed)} from the system.");
        else Log.Warning("No game font found; texts use Raylib's built-in font (Latin only).");
        return installed;
    }

    /// <summary>Weights preferred for body text, in order.</summary>
    private static readonly string[] PreferredWeights = ["Medium", "Regular"];

    /// <summary>A .ttf or .otf file in <paramref name="folder"/>: a body-text weight first, else the first by name.</summary>
    public static string? FromAssets(string folder)
    {
        if (!Directory.Exists(folder)) return null;
        var fonts = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var ext = Path.GetExtension(file);
            if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                fonts.Add(file);
        }
        if (fonts.Count == 0) return null;
        fonts.Sort(StringComparer.Ordinal);
        foreach (var weight in PreferredWeights)
            foreach (var f in fonts)
                if (Path.GetFileNameWithoutExtension(f).EndsWith(weight, StringComparison.OrdinalIgnoreCase)) return f;
        return fonts[0];
    }

    private static string? FromFontConfig()
    {
        try
        {
            var info = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add("M PLUS 1:style=Regular");
            using var process = Process.Start(info);
            if (process == null) return null;
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000)) return null;
            // fc-match always answers; only an M+ file will do.
            var name = Path.GetFileName(path);
            return File.Exists(path) && name.StartsWith("Mplus", StringComparison.OrdinalIgnoreCase) ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
