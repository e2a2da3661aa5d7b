/*
 * Checks the save from the outside: defaults without a file, the exact text written, loading back,
 * padding of short lists, and the fate of files that cannot be used. A test gets its own
 * SaveFolder, which points the platform at a temporary folder and resets the static save state.
 * File content has to be in place before SaveData.Instance is first read, because that read loads
 * the file and the object is then kept until Restart. Save hands its write off, so tests call
 * Flush or Restart before they rely on what is on disk.
 */
using Engine;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class SaveDataTests : IDisposable
{
    /// <summary>
    /// The map of a save that has never been changed. It is also serialised into the expected file
    /// text below, so a change to the defaults has to be repeated here.
    /// </summary>
    private static readonly Dictionary<string, int> DefaultMap = new() { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 };
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Builds a JSON array without spaces, as the save writes it: Flags(3, 1) gives
    /// [false,true,false] and Flags(0) gives []. An index at or past count has no effect.
    /// </summary>
    private static string Flags(int count, params int[] trueAt) =>
        "[" + string.Join(",", Enumerable.Range(0, count).Select(i => trueAt.Contains(i) ? "true" : "false")) + "]";

    /// <summary>
    /// Encrypts with the settings current at the call, which SaveFolder has set to the defaults, so
    /// the loader can decrypt the result. Call it before the first read of SaveData.Instance, or
    /// the loaded object will not reflect the file.
    /// </summary>
    private void WriteSaveFile(string plainJson) => File.WriteAllText(_folder.SaveFile, StringEncryptor.Encrypt(plainJson));

    /// <summary>
    /// SaveFolder sets MissCount to 30, yet the miss list is expected to hold 100 entries: the
    /// count matters only once it passes 100.
    /// </summary>
    private static void AssertDefaults(SaveData data)
    {
        Assert.Equal(Enumerable.Repeat(false, 100), data.stageClear);
        Assert.Equal(Enumerable.Repeat(false, 100), data.miss);
        Assert.False(data.clear);
        Assert.Equal(DefaultMap, data.SampleDict);
    }

    [Fact]
    public void First_run_without_a_file_gives_defaults_and_writes_nothing()
    {
        SaveData data = SaveData.Instance;

        AssertDefaults(data);
        Assert.Same(data, SaveData.Instance);
        // Loading defaults must leave the disk alone; a file appears only after a Save.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void A_known_object_gives_the_known_json_and_line()
    {
        // The expected texts come from fixed vectors, not from a round trip. A change made alike
        // to writing and reading would pass a round trip but leave players' existing files
        // unreadable, and it fails here.
        var (plaintext, ciphertext) = CryptoVectors.ShortSave;
        var data = new SaveData { stageClear = [true, false, false], miss = [false, true], clear = false };

        string json = SaveDataJson.Write(data);

        Assert.Equal(plaintext, json);
        Assert.Equal(ciphertext, StringEncryptor.Encrypt(json));
    }

    [Fact]
    public void Save_writes_one_base64_line_of_the_compact_json_into_the_data_folder()
    {
        SaveData.Instance.SetStageClear(3);
        SaveData.Instance.Save();
        // Waits for the write that Save started; without it the file may not exist yet when it is
        // read below.
        SaveData.Flush();

        // Fixes the member order and the lack of spaces. The serialised map is placed between
        // quotes unescaped, so this holds only while Serialize returns characters that JSON leaves
        // as they are.
        string expected = "{\"stageClear\":" + Flags(100, 3) + ",\"miss\":" + Flags(100) + ",\"clear\":false,\"_sampleDictJson\":\""
                          + SaveData.Serialize(DefaultMap) + "\"}";
        byte[] file = File.ReadAllBytes(_folder.SaveFile);
        Assert.Equal(StringEncryptor.Encrypt(expected), System.Text.Encoding.ASCII.GetString(file));
        // ASCII decoding turns each byte above 127 into a question mark, so the raw bytes are
        // tested too, along with the absence of line breaks.
        Assert.DoesNotContain(file, b => b is (byte)'\n' or (byte)'\r' or > 127);
        // GetJson returns the plain text of the last save, the same text that was encrypted into
        // the file.
        Assert.Equal(expected, SaveData.GetJson());
        Assert.Equal(new[] { _folder.SaveFile }, Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        SaveData data = SaveData.Instance;
        data.SetStageClear(0);
        data.SetStageClear(19);
        data.SetMiss(7);
        data.SetMiss(29);
        data.clear = true;
        data.SampleDict["Key2"] = 9;
        data.Save();

        // Save is not followed by Flush here, so the test also relies on Reset not losing a write
        // that is still under way.
        _folder.Restart();
        SaveData back = SaveData.Instance;

        // If Reset kept the old object, the comparisons below would compare it with itself and
        // prove nothing.
        Assert.NotSame(data, back);
        Assert.Equal(data.stageClear, back.stageClear);
        Assert.Equal(data.miss, back.miss);
        Assert.True(back.clear && back.IsStageCleared(19) && back.IsMissFound(29) && !back.IsMissFound(28));
        Assert.Equal(9, back.SampleDict["Key2"]);
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void Saving_again_replaces_the_file_and_leaves_no_temporary_file()
    {
        // A leftover at the temporary name must neither stop the save nor survive it.
        File.WriteAllText(_folder.SaveFile + ".tmp", "left over from a crash");
        SaveData.Instance.SetMiss(1);
        SaveData.Instance.Save();
        SaveData.Instance.SetMiss(2);
        SaveData.Instance.Save();

        _folder.Restart();

        Assert.True(SaveData.Instance.IsMissFound(1) && SaveData.Instance.IsMissFound(2));
        Assert.Equal(new[] { _folder.SaveFile }, Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Delete_resets_memory_but_not_the_file()
    {
        SaveData data = SaveData.Instance;
        data.SetStageClear(5);
        data.clear = true;
        data.Save();
        SaveData.Flush();
        // Taken after Flush, so it holds the finished save and can be compared with the file once
        // Delete has run.
        string fileBefore = File.ReadAllText(_folder.SaveFile);

        // Delete puts the defaults back into the same object and writes nothing. The old progress
        // therefore returns at the next start, as the restart below shows, unless the caller also
        // saves.
        data.Delete();

        AssertDefaults(data);
        Assert.Equal(fileBefore, File.ReadAllText(_folder.SaveFile));
        _folder.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(5));
    }

    [Fact]
    public void Reload_restores_the_last_save_from_memory()
    {
        SaveData data = SaveData.Instance;
        data.SetMiss(4);
        data.Save();
        SaveData.Flush();
        // With the file gone, Reload can only take the progress from memory. The Flush before it
        // matters: a write still under way could put the file back.
        File.Delete(_folder.SaveFile);
        data.SetMiss(4, false);
        data.clear = true;

        data.Reload();

        Assert.True(data.IsMissFound(4));
        Assert.False(data.clear);
    }

    [Fact]
    public void A_file_with_short_lists_and_no_sample_map_is_padded_and_keeps_the_default_map()
    {
        // The stored lists hold three stages and two misses, and loading must extend both to 100.
        File.WriteAllText(_folder.SaveFile, CryptoVectors.ShortSave.Ciphertext);

        SaveData data = SaveData.Instance;

        Assert.Equal(100, data.stageClear.Count);
        Assert.Equal(100, data.miss.Count);
        Assert.True(data.stageClear[0]);
        // Padding has to add false entries: of the 100, only the one stored as true may count.
        Assert.Equal(1, data.stageClear.Count(f => f));
        Assert.True(data.miss[1]);
        Assert.Equal(1, data.miss.Count(f => f));
        Assert.Equal(DefaultMap, data.SampleDict);
        Assert.Empty(_folder.Lines);
    }

    /// <summary>
    /// The expected length is the larger of 100 and the stored length: 20 stages become 100, while
    /// 150 stay 150. Longer lists are not cut, so no stored progress is lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 100)]
    [InlineData(20, 30, 100, 100)]
    [InlineData(100, 100, 100, 100)]
    [InlineData(150, 250, 150, 250)]
    public void Lists_of_other_lengths_keep_every_stored_entry(int stageLength, int missLength, int expectedStages, int expectedMisses)
    {
        // The two lists use different patterns, so swapped or shifted lists are noticed. With 20
        // stages the true ones are 0, 7 and 14; with 30 misses they are 1, 6, 11, 16, 21 and 26.
        int[] stageTrue = Enumerable.Range(0, stageLength).Where(i => i % 7 == 0).ToArray();
        int[] missTrue = Enumerable.Range(0, missLength).Where(i => i % 5 == 1).ToArray();
        WriteSaveFile("{\"stageClear\":" + Flags(stageLength, stageTrue) + ",\"miss\":" + Flags(missLength, missTrue) + ",\"clear\":true}");

        SaveData data = SaveData.Instance;
        data.Save();
        _folder.Restart();
        SaveData back = SaveData.Instance;

        // Checks the object that was padded on loading and the one read back after saving, so
        // neither step may drop an entry.
        foreach (SaveData d in new[] { data, back })
        {
            Assert.Equal(expectedStages, d.stageClear.Count);
            Assert.Equal(expectedMisses, d.miss.Count);
            Assert.Equal(stageTrue, Enumerable.Range(0, d.stageClear.Count).Where(i => d.stageClear[i]));
            Assert.Equal(missTrue, Enumerable.Range(0, d.miss.Count).Where(i => d.miss[i]));
            Assert.True(d.clear);
        }
    }

    [Fact]
    public void A_miss_count_above_the_default_length_widens_the_miss_list()
    {
        WriteSaveFile("{\"miss\":" + Flags(100, 99) + "}");
        SaveData data = SaveData.Instance;

        // The count is raised after loading, so the setter has to reach the save already in use as
        // well as those created later. It is static; SaveFolder puts it back to 30.
        SaveData.MissCount = 130;

        Assert.Equal(130, data.miss.Count);
        Assert.True(data.miss[99]);
        Assert.Equal(130, new SaveData().miss.Count);
    }

    /// <summary>
    /// Accepted indexes run from 0 to 9,999. Setting one past the end grows the list to reach it,
    /// so 100 gives 101 entries and 9,999 gives 10,000; 99 leaves the length at 100. A refused
    /// index returns false, changes no length and logs.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(99, true)]
    [InlineData(100, true)]
    [InlineData(9_999, true)]
    [InlineData(10_000, false)]
    [InlineData(-1, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(int.MaxValue, false)]
    public void Any_index_is_safe_for_the_helpers(int num, bool accepted)
    {
        SaveData data = SaveData.Instance;

        // Reading comes before setting, to show that an index past the end reads as false instead
        // of throwing.
        Assert.False(data.IsMissFound(num));
        Assert.False(data.IsStageCleared(num));
        Assert.Equal(accepted, data.SetMiss(num));
        Assert.Equal(accepted, data.SetStageClear(num));
        Assert.Equal(accepted, data.IsMissFound(num));
        Assert.Equal(accepted, data.IsStageCleared(num));
        // The sum num + 1 is worked out only for accepted indexes, so int.MaxValue does not
        // overflow here.
        Assert.Equal(accepted ? Math.Max(100, num + 1) : 100, data.miss.Count);
        Assert.Equal(accepted, _folder.Lines.Count == 0);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_missing_or_null_ones_keep_their_defaults()
    {
        // Null counts as missing, and names match by case: "Miss" is an unknown member, so its
        // true entry must not reach the miss list.
        WriteSaveFile("{\"clear\":true,\"stageClear\":null,\"extra\":{\"a\":[1,2]},\"Miss\":[true]}");

        SaveData data = SaveData.Instance;

        Assert.True(data.clear);
        Assert.Equal(Enumerable.Repeat(false, 100), data.stageClear);
        Assert.Equal(Enumerable.Repeat(false, 100), data.miss);
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void An_unreadable_sample_map_costs_no_progress()
    {
        // Only the map's text is unusable here. The map falls back to its defaults with one log
        // line, while the stages are kept and the file stays in place.
        WriteSaveFile("{\"stageClear\":" + Flags(100, 2) + ",\"miss\":" + Flags(100) + ",\"clear\":false,\"_sampleDictJson\":\"AAECAwQF\"}");

        SaveData data = SaveData.Instance;

        Assert.True(data.IsStageCleared(2));
        Assert.Equal(DefaultMap, data.SampleDict);
        Assert.Single(_folder.Lines);
        Assert.True(File.Exists(_folder.SaveFile));
    }

    /// <summary>
    /// Each row is a label and the whole content of the file. The rows fail at successive stages:
    /// Base64, then decryption (20 bytes are not a multiple of the 16-byte AES block), then JSON
    /// syntax, then the type of a member. Valid JSON with one wrongly typed member is enough to
    /// make the whole file unusable.
    /// </summary>
    public static TheoryData<string, string> CorruptFiles => new()
    {
        { "not Base64", "%%% this is not Base64 %%%" },
        { "wrong length", Convert.ToBase64String(new byte[20]) },
        { "wrong key", WithOtherPassword("{\"stageClear\":[true],\"miss\":[],\"clear\":true,\"_sampleDictJson\":\"\"}") },
        { "not JSON", StringEncryptor.Encrypt("stageClear=true") },
        { "cut-off JSON", StringEncryptor.Encrypt("{\"stageClear\":[true,") },
        { "array at the root", StringEncryptor.Encrypt("[true,false]") },
        { "list of strings", StringEncryptor.Encrypt("{\"stageClear\":[\"yes\"]}") },
        { "number in a list", StringEncryptor.Encrypt("{\"miss\":[true,1]}") },
        { "clear as text", StringEncryptor.Encrypt("{\"clear\":\"no\"}") },
        { "sample map as a number", StringEncryptor.Encrypt("{\"_sampleDictJson\":5}") },
        { "empty", "" },
        { "blank line", "\n" },
    };

    /// <summary>
    /// Gives sound JSON under a different key, so the key is the only thing wrong with that row.
    /// </summary>
    private static string WithOtherPassword(string json)
    {
        // Settings is static and shared with the other tests, so it is put back even if encryption
        // throws.
        SaveCryptoSettings previous = StringEncryptor.Settings;
        StringEncryptor.Settings = new SaveCryptoSettings { Password = "another password" };
        try
        {
            return StringEncryptor.Encrypt(json);
        }
        finally
        {
            StringEncryptor.Settings = previous;
        }
    }

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void An_unusable_file_is_set_aside_and_the_game_starts_from_defaults(string kind, string content)
    {
        File.WriteAllText(_folder.SaveFile, content);

        SaveData data = SaveData.Instance;

        AssertDefaults(data);
        Assert.False(File.Exists(_folder.SaveFile), kind);
        string aside = Assert.Single(_folder.FilesNamed("SaveData.corrupt-*"));
        // The pattern ends right after the UTC time: a number is added only when that name is
        // already taken.
        Assert.Matches(@"SaveData\.corrupt-\d{8}T\d{6}Z$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(_folder.Lines);
        Assert.Equal(Log.Level.Warning, line.Level);

        data.SetStageClear(1);
        data.Save();
        _folder.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(1));
        // The second start reads the new save without trouble, so no second file is set aside and
        // the first is still there.
        Assert.Single(_folder.FilesNamed("SaveData.corrupt-*"));
    }

    [Fact]
    public void An_oversized_file_is_set_aside_unread()
    {
        // SetLength makes a file of 1,048,577 bytes, one more than 1 MiB, without writing any
        // content.
        using (var stream = File.Create(_folder.SaveFile))
            stream.SetLength(1024 * 1024 + 1);

        AssertDefaults(SaveData.Instance);

        Assert.False(File.Exists(_folder.SaveFile));
        Assert.Equal(1024 * 1024 + 1, new FileInfo(Assert.Single(_folder.FilesNamed("SaveData.corrupt-*"))).Length);
        Assert.Contains("bytes", Assert.Single(_folder.Lines).Text);
    }

    [Fact]
    public void Two_unusable_files_in_the_same_second_are_both_kept()
    {
        // The time is passed in, so both calls are sure to fall in the same second and the second
        // must find another name, ending in -1.
        var now = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        File.WriteAllText(_folder.SaveFile, "first");
        string? first = SaveStore.SetAside(_folder.SaveFile, now);
        File.WriteAllText(_folder.SaveFile, "second");
        string? second = SaveStore.SetAside(_folder.SaveFile, now);

        Assert.EndsWith("SaveData.corrupt-20260102T030405Z", first);
        Assert.EndsWith("SaveData.corrupt-20260102T030405Z-1", second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void A_save_into_a_folder_that_cannot_exist_logs_and_does_not_throw()
    {
        // An ordinary file stands where a folder is needed, so the folder cannot be created
        // whatever rights the test runs with.
        string blocker = Path.Combine(_folder.Path, "not-a-folder");
        File.WriteAllText(blocker, "");
        // Loading from this path logs nothing, which is why the single line expected below must
        // come from the failed write.
        SaveData data = SaveData.Load(Path.Combine(blocker, "SaveData"));

        data.SetMiss(3);
        data.Save();
        SaveData.Flush();

        Assert.True(data.IsMissFound(3));
        Assert.Equal(Log.Level.Error, Assert.Single(_folder.Lines).Level);
    }

    [Fact]
    public void Load_with_a_path_reads_and_saves_there()
    {
        // The folder "other" does not exist yet, so the save has to create it.
        string elsewhere = Path.Combine(_folder.Path, "other", "SaveData");
        SaveData data = SaveData.Load(elsewhere);
        data.SetStageClear(4);
        data.Save();
        SaveData.Flush();

        Assert.True(File.Exists(elsewhere));
        Assert.False(File.Exists(_folder.SaveFile));
        Assert.True(SaveData.Load(elsewhere).IsStageCleared(4));
    }
}
