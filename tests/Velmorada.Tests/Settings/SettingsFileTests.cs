/*
 * Checks how SettingsFile writes, loads and repairs the settings file inside a temporary
 * SaveFolder. Load falls back to defaults member by member, logs a warning that names the path,
 * and rewrites a damaged file; a missing file is not damage and stays missing. Parse does the
 * reading on a string and reports through its clean flag whether something had to be dropped. The
 * last tests guard the limits: the save beside the settings stays untouched, and an oversized file
 * is not used.
 */
using Engine;
using Velmorada.Save;
using Velmorada.Settings;
using Velmorada.Tests.Save;

namespace Velmorada.Tests.Settings;

public sealed class SettingsFileTests
{
    [Fact]
    public void Settings_written_are_read_back_as_they_were()
    {
        using var folder = new SaveFolder();
        var path = SettingsFile.PathIn(folder.Path);
        // The negative WindowX stands for a window left of the main screen's origin, a position
        // that has to survive the round trip.
        var settings = new GameSettings { WindowWidth = 720, WindowHeight = 1280, WindowX = -300, WindowY = 20, Fullscreen = true, Mute = true, Language = "ja" };

        Assert.True(SettingsFile.Write(path, settings));
        var read = SettingsFile.Load(path);

        Assert.Equivalent(settings, read);
        // Loading a file that was just written must log nothing, so a line here would mean the
        // writer's own output counts as damaged.
        Assert.Empty(folder.Lines);
    }

    [Fact]
    public void No_file_gives_the_defaults_and_writes_nothing()
    {
        using var folder = new SaveFolder();
        var path = SettingsFile.PathIn(folder.Path);

        var read = SettingsFile.Load(path);

        Assert.Equivalent(new GameSettings(), read);
        // Load replaces a damaged file but must not create one where none was.
        Assert.False(File.Exists(path));
    }

    // Each damaged member takes its default alone; what was usable stays.
    [Theory]
    [InlineData("not json at all", null, false, null)]
    [InlineData("[1, 2]", null, false, null)]
    [InlineData("", null, false, null)]
    [InlineData("{\"window\":{\"width\":720,\"height\":1280},\"mute\":\"yes\",\"language\":\"ja\"}", 720, false, "ja")]
    [InlineData("{\"window\":{\"width\":720},\"mute\":true}", null, true, null)]
    [InlineData("{\"window\":{\"width\":10,\"height\":1280},\"mute\":true}", null, true, null)]
    [InlineData("{\"window\":{\"width\":1e9,\"height\":1280},\"mute\":true}", null, true, null)]
    [InlineData("{\"window\":\"big\",\"mute\":true,\"language\":\"fr\"}", null, true, null)]
    [InlineData("{\"mute\":true,\"language\":\"../../etc\"}", null, true, null)]
    [InlineData("{\"mute\":true,\"language\":3}", null, true, null)]
    public void A_damaged_file_keeps_what_is_usable_and_is_written_anew(string content, int? width, bool mute, string? language)
    {
        using var folder = new SaveFolder();
        var path = SettingsFile.PathIn(folder.Path);
        // In the rows, width and height count only as a pair: a width of 720 without a height
        // gives null. Sizes of 10 and 1e9 are dropped as out of range, and a language must be a
        // known code given as a string, so "fr" and 3 become null while mute stays true.
        File.WriteAllText(path, content);

        var read = SettingsFile.Load(path);

        Assert.Equal(width, read.WindowWidth);
        Assert.Equal(mute, read.Mute);
        Assert.Equal(language, read.Language);
        // The warning has to name the path, so that whoever reads the log can find the file.
        Assert.Contains(folder.Lines, l => l.Level == Log.Level.Warning && l.Text.Contains(path));
        // The rewritten file reads cleanly with the same values.
        var again = SettingsFile.Parse(File.ReadAllText(path), out bool clean);
        Assert.True(clean);
        Assert.Equivalent(read, again);
    }

    [Fact]
    public void Members_of_a_later_version_are_no_damage()
    {
        // Unknown members leave clean true. If they counted as damage, Load would rewrite the file
        // and lose what a later version had stored.
        SettingsFile.Parse("{\"mute\":true,\"volume\":{\"music\":0.4},\"theme\":\"dark\"}", out bool clean);

        Assert.True(clean);
    }

    [Fact]
    public void A_damaged_settings_file_never_touches_the_save()
    {
        using var folder = new SaveFolder();
        SaveData.Instance.SetStageClear(0);
        SaveData.Instance.Save();
        // The save has to be on disk before its bytes are taken for comparison, hence the Flush
        // between Save and the read.
        SaveData.Flush();
        var saved = File.ReadAllBytes(folder.SaveFile);
        var path = SettingsFile.PathIn(folder.Path);
        File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B]);

        SettingsFile.Load(path);
        // Load already repairs the file; the explicit Write covers the other way of replacing it.
        SettingsFile.Write(path, new GameSettings { Mute = true });

        Assert.Equal(saved, File.ReadAllBytes(folder.SaveFile));
        // Also shows that no temporary or backup file stays in the folder. Both sides are sorted
        // because GetFiles promises no order.
        Assert.Equal(new[] { folder.SaveFile, path }.Order(), Directory.GetFiles(folder.Path).Order());
    }

    [Fact]
    public void A_settings_file_too_large_to_be_ours_gives_the_defaults_and_is_replaced()
    {
        using var folder = new SaveFolder();
        var path = SettingsFile.PathIn(folder.Path);
        // The spaces push the file past two mebibytes. Mute then reads as false although the text
        // says true, so nothing of the content was used.
        File.WriteAllText(path, "{\"mute\":true," + new string(' ', 2 * 1024 * 1024) + "}");

        var read = SettingsFile.Load(path);

        Assert.False(read.Mute);
        Assert.True(new FileInfo(path).Length < 1024);
    }
}
