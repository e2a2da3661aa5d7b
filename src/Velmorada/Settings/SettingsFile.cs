using System.Text;
using System.Text.Json;
using Engine;
using Engine.Platform;
using Velmorada.Texts;

namespace Velmorada.Settings;

/// <summary>
/// Reads and writes the settings file, a small JSON object such as
/// <c>{"window":{"width":540,"height":960,"x":100,"y":60},"fullscreen":false,"mute":false,"language":"ja"}</c>.
/// Each member is checked on its own: a missing or unusable one takes its default. A file that cannot be read, is
/// not JSON or holds anything unusable is written anew from what could be used. The save file is never touched.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>The settings file of a data folder.</summary>
    public static string PathIn(string dataFolder) => System.IO.Path.Join(dataFolder, FileName);

    /// <summary>A settings file is a few hundred bytes; anything over this is not ours and is not read.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The settings at <paramref name="path"/>: defaults where there is no file; a damaged file is rewritten.</summary>
    public static GameSettings Load(string path)
    {
        // Read as a small plain file only: a folder, a FIFO or a device at the path is never opened.
        var read = SafeFiles.ReadSmall(path, MaxFileBytes);
        if (read.Status == SmallFileStatus.Missing) return new GameSettings();
        if (!read.IsRead)
        {
            Log.Warning($"The settings file {path} could not be read ({read.Reason}); it is written anew with the defaults.");
            var defaults = new GameSettings();
            Write(path, defaults);
            return defaults;
        }
        string text;
        try
        {
            text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true).GetString(read.Bytes);
        }
        catch (DecoderFallbackException)
        {
            text = "";
        }
        var settings = Parse(text, out bool clean);
        if (!clean)
        {
            Log.Warning($"The settings file {path} was damaged; what could not be used is back to its default and the file is written anew.");
            Write(path, settings);
        }
        return settings;
    }

    /// <summary>Writes <paramref name="settings"/> to <paramref name="path"/>, replacing the file whole; false (logged) on failure.</summary>
    public static bool Write(string path, GameSettings settings)
    {
        try
        {
            SafeFiles.ReplaceAtomic(path, Encoding.UTF8.GetBytes(ToJson(settings)));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Could not write the settings file {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>The settings in <paramref name="text"/>; <paramref name="clean"/> is false if anything in it was unusable.</summary>
    public static GameSettings Parse(string text, out bool clean)
    {
        var settings = new GameSettings();
        clean = true;
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (JsonException)
        {
            clean = false;
            return settings;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                clean = false;
                return settings;
            }
            foreach (var member in root.EnumerateObject())
            {
                bool ok = member.Name switch
                {
                    "window" => ReadWindow(member.Value, settings),
                    "fullscreen" => ReadBool(member.Value, v => settings.Fullscreen = v),
                    "mute" => ReadBool(member.Value, v => settings.Mute = v),
                    "language" => ReadLanguage(member.Value, settings),
                    // Members of a later version are left alone; they go at the next write.
                    _ => true,
                };
                clean &= ok;
            }
        }
        return settings;
    }

    /// <summary>The file's text for <paramref name="settings"/> (ASCII; unset members are left out).</summary>
    public static string ToJson(GameSettings settings)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            if (settings.WindowWidth is int || settings.WindowX is int)
            {
                w.WriteStartObject("window");
                if (settings.WindowWidth is int width && settings.WindowHeight is int height)
                {
                    w.WriteNumber("width", width);
                    w.WriteNumber("height", height);
                }
                if (settings.WindowX is int x && settings.WindowY is int y)
                {
                    w.WriteNumber("x", x);
                    w.WriteNumber("y", y);
                }
                w.WriteEndObject();
            }
            w.WriteBoolean("fullscreen", settings.Fullscreen);
            w.WriteBoolean("mute", settings.Mute);
            if (settings.Language != null) w.WriteString("language", settings.Language);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    private static bool ReadWindow(JsonElement e, GameSettings s)
    {
        if (e.ValueKind != JsonValueKind.Object) return false;
        bool ok = true;
        int? width = null, height = null, x = null, y = null;
        foreach (var m in e.EnumerateObject())
        {
            switch (m.Name)
            {
                case "width": ok &= ReadInt(m.Value, GameSettings.MinWindowSide, GameSettings.MaxWindowSide, out width); break;
                case "height": ok &= ReadInt(m.Value, GameSettings.MinWindowSide, GameSettings.MaxWindowSide, out height); break;
                case "x": ok &= ReadInt(m.Value, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset, out x); break;
                case "y": ok &= ReadInt(m.Value, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset, out y); break;
            }
        }
        // A size or a place is used whole or not at all.
        if (width.HasValue != height.HasValue) { ok = false; width = height = null; }
        if (x.HasValue != y.HasValue) { ok = false; x = y = null; }
        s.WindowWidth = width;
        s.WindowHeight = height;
        s.WindowX = x;
        s.WindowY = y;
        return ok;
    }

    private static bool ReadInt(JsonElement e, int min, int max, out int? value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int n) || n < min || n > max) return false;
        value = n;
        return true;
    }

    private static bool ReadBool(JsonElement e, Action<bool> set)
    {
        if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(e.GetBoolean());
        return true;
    }

    private static bool ReadLanguage(JsonElement e, GameSettings s)
    {
        if (e.ValueKind == JsonValueKind.Null) return true;
        if (e.ValueKind != JsonValueKind.String || !GameText.IsKnown(e.GetString())) return false;
        s.Language = e.GetString();
        return true;
    }
}
