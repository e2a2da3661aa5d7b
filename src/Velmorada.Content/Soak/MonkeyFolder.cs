using Velmorada.Save;

namespace Velmorada.Content.Soak;

/// <summary>The throwaway data folder of a soak run or a replay: its saves never touch the player's.</summary>
public static class MonkeyFolder
{
    /// <summary>A new empty folder under the system's temporary folder.</summary>
    public static string Create(string purpose)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"velmorada-{purpose}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>Removes the folder once the save writer is done with it.</summary>
    public static void Remove(string folder)
    {
        SaveData.Flush();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { /* a leftover temporary folder does no harm */ }
    }
}
