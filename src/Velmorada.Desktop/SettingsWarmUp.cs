using Velmorada.Settings;

namespace Velmorada.Desktop;

/// <summary>
/// Reading the settings, which the window waits for, is the JSON reader's first use: its code is loaded and prepared
/// then, about 5 ms. A worker reads a settings text of the same shape while the command line is read and the run
/// begins, so that the real read finds that done.
/// </summary>
internal static class SettingsWarmUp
{
    private const string Sample =
        "{\"window\":{\"width\":540,\"height\":960,\"x\":0,\"y\":0},\"fullscreen\":false,\"mute\":false,\"language\":\"en\"}";

    public static void Begin() => ThreadPool.UnsafeQueueUserWorkItem(static _ => SettingsFile.Parse(Sample, out bool _), null);
}
