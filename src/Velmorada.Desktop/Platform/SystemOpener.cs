using System.Diagnostics;
using Engine;
using Engine.Platform;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Opens web pages with the system's opener (xdg-open, open, explorer). The URL goes to the opener as one argument
/// of its own, never through a shell, and only http and https URLs are handed over.
/// </summary>
public static class SystemOpener
{
    /// <summary>The opener command for <paramref name="os"/> with <paramref name="target"/> as its only argument.</summary>
    public static ProcessStartInfo StartInfo(HostOs os, string target)
    {
        var info = new ProcessStartInfo
        {
            FileName = os switch
            {
                HostOs.Windows => "explorer.exe",
                HostOs.MacOS => "open",
                _ => "xdg-open",
            },
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = false,
        };
        info.ArgumentList.Add(target);
        return info;
    }

    /// <summary>Opens a web page; false (with a log line) for a refused address or when the opener cannot start.</summary>
    public static bool OpenUrl(string url, HostOs os, Func<ProcessStartInfo, Process?>? start = null)
    {
        if (!UrlPolicy.IsWebUrl(url))
        {
            Log.Warning($"Refused to open a non-web address: {Printable(url)}");
            return false;
        }
        try
        {
            using var process = (start ?? Process.Start)(StartInfo(os, url));
            if (process == null)
            {
                Log.Warning($"The system opener did not start for {url}");
                return false;
            }
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {url}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The address with control characters shown as '?', so that a log line stays one line.</summary>
    private static string Printable(string? text)
    {
        if (text == null) return "(none)";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }
}
