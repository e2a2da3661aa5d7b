using Engine;
using Engine.Platform;

namespace Velmorada.Save;

/// <summary>
/// Reads the save file for the first load, whatever lies at its path: a usable file gives its text; one that cannot
/// be used is set aside under a new name; one that cannot be opened is left alone and the run saves nothing.
/// </summary>
internal static class SaveFileReader
{
    /// <summary>The decrypted text of the save file at the path <paramref name="savePath"/> gives, or null when there is none or it cannot be used.</summary>
    public static string? Read(Func<string> savePath)
    {
        string path;
        try
        {
            path = savePath();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The data folder cannot be reached ({e.Message}); starting from defaults.");
            return null;
        }

        SmallFileRead read;
        try
        {
            read = SaveStore.Reader(path);
        }
        catch (Exception e)
        {
            read = new SmallFileRead(SmallFileStatus.Unreadable, [], e.Message);
        }
        switch (read.Status)
        {
            case SmallFileStatus.Missing:
                return null;
            case SmallFileStatus.Unreadable:
                // Most likely intact progress that this account may not open: never overwrite it.
                Log.Error($"The save file {path} cannot be opened ({read.Reason}); it is left as it is and this run saves nothing.");
                SaveStatus.TurnOff(read.Reason, "save.reason.cannot_open");
                return null;
            case SmallFileStatus.NotRegular or SmallFileStatus.TooLarge:
                SetAside(path, read.Reason);
                return null;
        }

        try
        {
            string text = SaveStore.Text(read.Bytes);
            if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("the file is empty");
            string json = StringEncryptor.Decrypt(text);
            SaveDataJson.Apply(new SaveData(), json);
            return json;
        }
        catch (Exception e)
        {
            // Whatever went wrong, the file is of no use as it stands: keep it aside for the player, start afresh.
            SetAside(path, e.Message);
            return null;
        }
    }

    private static void SetAside(string path, string why)
    {
        string? aside = SaveStore.SetAside(path, DateTime.UtcNow);
        if (aside != null)
        {
            Log.Warning($"The save file {path} cannot be used ({why}); kept as {Path.GetFileName(aside)}, starting from defaults.");
            return;
        }
        Log.Error($"The save file {path} cannot be used ({why}) and could not be moved aside; starting from defaults, and this run saves nothing.");
        SaveStatus.TurnOff(why, "save.reason.cannot_set_aside");
    }
}
