/*
 * Puts at the save's path what a loader may meet besides a good file: random bytes, random JSON,
 * lone surrogates, pipes, links, folders and reads that are refused. The property tests share one
 * SaveFolder across many runs, so each run starts with Clear and ends in AssertKeptOrSetAside. The
 * last two tests replace the static SaveStore.Reader, which Dispose restores. They expect
 * SaveStatus.SavingOff when the file can be neither read nor moved aside, and from then on Save
 * must write nothing.
 */
using System.Diagnostics;
using CsCheck;
using Engine;
using Engine.Platform;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

/// <summary>Whatever lies at the save's path, the game gets a usable save, and the player's file is kept: read, set aside, or left alone.</summary>
public sealed class SaveReadFailureTests : IDisposable
{
    /// <summary>
    /// Bounds reads that would not end by themselves: opening a pipe nobody writes to blocks, and
    /// /dev/zero has no end.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);
    private readonly SaveFolder _folder = new();

    public void Dispose()
    {
        // The reader is static, so one left in place would answer for the files of later tests.
        SaveStore.Reader = SaveStore.DefaultReader;
        _folder.Dispose();
    }

    private static void AssertUsable(SaveData data)
    {
        // At least 100, not exactly 100, since a generated document may hold longer lists and
        // those are kept.
        Assert.True(data.stageClear.Count >= 100 && data.miss.Count >= 100);
        Assert.NotNull(data.SampleDict);
    }

    // Empties the folder between the runs of a property.
    private void Clear()
    {
        foreach (string entry in Directory.GetFileSystemEntries(_folder.Path))
        {
            // Directory.Exists follows links, so a link to a folder would look like a folder. The
            // LinkTarget check sends links to File.Delete, which removes the link and leaves its
            // target alone.
            if (Directory.Exists(entry) && new DirectoryInfo(entry).LinkTarget == null) Directory.Delete(entry, recursive: true);
            else File.Delete(entry);
        }
    }

    // Loads the save on a worker with a deadline, so a read that blocks fails the test instead of hanging it.
    private SaveData LoadWithin()
    {
        SaveData? loaded = null;
        // A background thread does not keep the test process alive if the read stays blocked for
        // good.
        var thread = new Thread(() => loaded = SaveData.Load(_folder.SaveFile)) { IsBackground = true };
        var clock = Stopwatch.StartNew();
        thread.Start();
        // The result is read only after Join returns true, when the worker has ended and its
        // assignment is visible here.
        Assert.True(thread.Join(Deadline), "loading the save did not return");
        Assert.True(clock.Elapsed < Deadline);
        return loaded!;
    }

    // After any load: the file was either read and is still there, or is kept aside whole; saving then works.
    private void AssertKeptOrSetAside(SaveData data, byte[] original)
    {
        AssertUsable(data);
        string[] aside = _folder.FilesNamed("SaveData.corrupt-*");
        // Both outcomes are allowed because the input is random, but the original bytes must exist
        // in exactly one of the two places.
        if (File.Exists(_folder.SaveFile))
        {
            Assert.Empty(aside);
            Assert.Equal(original, File.ReadAllBytes(_folder.SaveFile));
        }
        else
        {
            Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
        }

        // Whatever was loaded must still be a save that can be written. No Flush stands between
        // Save and Load, so Load has to see a save whose write may still be under way.
        data.SetStageClear(7);
        data.Save();
        Assert.True(SaveData.Load(_folder.SaveFile).IsStageCleared(7));
    }

    /// <summary>
    /// The doubled backslash leaves the escape in the JSON text, so the file holds plain ASCII and
    /// the lone surrogate arises only when the JSON is unescaped. Each row also marks stage 2, the
    /// progress that has to survive.
    /// </summary>
    public static TheoryData<string, string> SurrogateFiles => new()
    {
        { "lone surrogate in the sample map", "{\"stageClear\":[false,false,true],\"_sampleDictJson\":\"\\ud800\"}" },
        { "lone low surrogate in the sample map", "{\"stageClear\":[false,false,true],\"_sampleDictJson\":\"AAAA\\udfffAAAA\"}" },
        { "lone surrogate as a member name", "{\"stageClear\":[false,false,true],\"\\ud800\":true}" },
        { "lone surrogate in an unknown member", "{\"x\":\"\\udbff\",\"stageClear\":[false,false,true]}" },
    };

    [Theory]
    [MemberData(nameof(SurrogateFiles))]
    public void A_lone_surrogate_outside_the_progress_costs_no_progress(string kind, string json)
    {
        File.WriteAllText(_folder.SaveFile, StringEncryptor.Encrypt(json));

        SaveData data = SaveData.Instance;

        Assert.True(data.IsStageCleared(2), kind);
        Assert.Equal(new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 }, data.SampleDict);
        Assert.True(File.Exists(_folder.SaveFile));
        Assert.Empty(_folder.FilesNamed("SaveData.corrupt-*"));

        // Saving and loading once more shows that nothing of the surrogate stays behind to spoil
        // the next write.
        data.Save();
        _folder.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(2));
    }

    [Fact]
    public void Any_valid_json_document_gives_a_usable_save_and_keeps_the_file()
    {
        // One thread only, because the runs share the folder and the static save state.
        JsonGen.Document.Sample(json =>
        {
            Clear();
            byte[] file = System.Text.Encoding.ASCII.GetBytes(StringEncryptor.Encrypt(json));
            File.WriteAllBytes(_folder.SaveFile, file);

            AssertKeptOrSetAside(SaveData.Load(_folder.SaveFile), file);
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Any_bytes_give_a_usable_save_and_keep_the_file()
    {
        // The three sources reach different depths: raw bytes mostly fail as Base64, encoded bytes
        // get as far as decryption, and encrypted bytes decrypt well and test the reading of text
        // and JSON. Lengths start at 0, so empty input is included.
        var bytes = Gen.OneOf(
            Gen.Byte.Array[0, 3000],
            Gen.Byte.Array[0, 600].Select(b => System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(b))),
            Gen.Byte.Array[0, 600].Select(b => System.Text.Encoding.ASCII.GetBytes(EncryptBytes(b))));
        bytes.Sample(file =>
        {
            Clear();
            File.WriteAllBytes(_folder.SaveFile, file);

            AssertKeptOrSetAside(SaveData.Load(_folder.SaveFile), file);
        }, iter: 300, threads: 1);
    }

    private static void MakeFifo(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        process.WaitForExit();
        // Without this check a failed mkfifo would leave the path empty, and the test would be
        // loading a missing file.
        Assert.Equal(0, process.ExitCode);
    }

    // Encrypts raw bytes as the save would encrypt text: what decrypts to bytes that are not UTF-8, or to odd text.
    private static string EncryptBytes(byte[] plain)
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        // Key and IV come from the vectors and must match what the default settings derive;
        // otherwise these inputs would fail at decryption and never reach the text stage.
        aes.Key = Convert.FromHexString(CryptoVectors.KeyHex);
        return Convert.ToBase64String(aes.EncryptCbc(plain, Convert.FromHexString(CryptoVectors.IvHex)));
    }

    public static TheoryData<string> NotPlainFiles => new() { "fifo", "link to /dev/zero", "link to /dev/urandom", "folder" };

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void What_is_not_a_plain_file_is_set_aside_unread_and_saving_goes_on(string kind)
    {
        // Windows has neither mkfifo nor these devices, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows()) return;
        switch (kind)
        {
            case "fifo": MakeFifo(_folder.SaveFile); break;
            case "link to /dev/zero": File.CreateSymbolicLink(_folder.SaveFile, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(_folder.SaveFile, "/dev/urandom"); break;
            // The child folder makes this a folder with content, which has to be moved as a whole.
            case "folder": Directory.CreateDirectory(Path.Combine(_folder.SaveFile, "inside")); break;
        }

        SaveData data = LoadWithin();

        AssertUsable(data);
        Assert.False(data.IsStageCleared(0));
        // Lists entries of every kind, since FilesNamed returns files only and would miss a folder
        // set aside.
        string aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "SaveData.corrupt-*"));
        // The thing itself must have been moved: a copy of what a link points to would be a
        // regular file.
        Assert.NotEqual(FileKind.Regular, SafeFiles.Kind(aside));
        Assert.Contains(_folder.Lines, l => l.Level == Log.Level.Warning && l.Text.Contains("not a plain file") || l.Text.Contains("folder"));

        // Stage 0 was false after loading, so finding it set below proves that the new save was
        // written and read.
        data.SetStageClear(0);
        data.Save();
        Assert.True(SaveData.Load(_folder.SaveFile).IsStageCleared(0));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_left_alone_and_the_run_saves_nothing_and_says_so_once()
    {
        // Holds real progress, so overwriting it with the defaults of this run would be a loss the
        // checks below can see.
        string intact = StringEncryptor.Encrypt("{\"stageClear\":[true,true,true],\"clear\":true}");
        File.WriteAllText(_folder.SaveFile, intact);
        // Root opens any file, so the test stands in for what the system would answer an ordinary player.
        SaveStore.Reader = _ => new SmallFileRead(SmallFileStatus.Unreadable, [], "permission denied");

        SaveData data = SaveData.Instance;
        data.SetStageClear(5);
        data.Save();
        data.Save();
        SaveData.Flush();

        AssertUsable(data);
        Assert.True(SaveStatus.SavingOff);
        Assert.Equal(intact, File.ReadAllText(_folder.SaveFile));
        // Neither a temporary file nor one set aside may appear: a file that cannot be opened may
        // still be good and stays under its own name.
        Assert.Equal(["SaveData"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));
        // Taking the notice clears it. Two saves were asked for, yet only one notice is waiting.
        Assert.Equal("save.reason.cannot_open", SaveStatus.TakeNotice());
        Assert.Null(SaveStatus.TakeNotice());
        Assert.Contains(_folder.Lines, l => l.Level == Log.Level.Error && l.Text.Contains("permission denied"));

        // With the normal reader back, a restart finds the untouched progress and saving is on
        // again, so the switch lasts only for the run that failed to read.
        SaveStore.Reader = SaveStore.DefaultReader;
        _folder.Restart();
        Assert.True(SaveData.Instance.clear);
        Assert.False(SaveStatus.SavingOff);
    }

    [Fact]
    public void A_file_that_cannot_be_moved_aside_is_never_overwritten()
    {
        // The reader calls it unusable, and there is nothing at the path to move: the same as a rename refused.
        SaveStore.Reader = _ => new SmallFileRead(SmallFileStatus.NotRegular, [], "it is not a plain file");

        SaveData data = SaveData.Instance;
        data.Save();
        SaveData.Flush();

        Assert.True(SaveStatus.SavingOff);
        // The path was empty from the start, so a file here would mean that Save had written
        // despite the switch.
        Assert.False(File.Exists(_folder.SaveFile));
        Assert.Equal("save.reason.cannot_set_aside", SaveStatus.TakeNotice());
    }
}
