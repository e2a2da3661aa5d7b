/*
 * Checks what Save leaves behind when the write happens away from the caller: the content fixed at
 * the call, the last of many saves, the handling of failures, and odd things at the temporary
 * name. Save may return before the file is written, so the tests call Flush or Restart before they
 * look at the file, the log or the notice. A failed write travels through SaveStatus, where
 * TakeNotice hands out a reason key once; SaveNotice turns that key into a toast in the current
 * language.
 */
using Engine;
using Velmorada.Platform;
using Velmorada.Save;
using Velmorada.Texts;

namespace Velmorada.Tests.Save;

/// <summary>Saving off the frame thread: what is written, what a failed write says, and what a write leaves behind.</summary>
public sealed class SaveWriteTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_writes_the_progress_as_it_was_when_saved_even_if_the_game_changes_it_at_once()
    {
        SaveData data = SaveData.Instance;
        data.SetStageClear(1);
        data.SampleDict["Key1"] = 7;
        // Save has to fix its content before it returns. The edits below change the same lists and
        // map in place, and a write that read them later would store stage 2, 101 entries and the
        // value 8.
        data.Save();
        data.SetStageClear(1, false);
        data.SetStageClear(2);
        data.SampleDict["Key1"] = 8;
        data.stageClear.Add(true);

        _folder.Restart();

        SaveData back = SaveData.Instance;
        Assert.True(back.IsStageCleared(1));
        Assert.False(back.IsStageCleared(2));
        Assert.Equal(100, back.stageClear.Count);
        Assert.Equal(7, back.SampleDict["Key1"]);
    }

    [Fact]
    public void After_a_flush_the_cache_and_the_file_hold_the_last_save()
    {
        SaveData data = SaveData.Instance;
        // Saves follow each other without waiting, so an older write must not end up on top of a
        // newer one.
        for (int i = 0; i < 20; i++)
        {
            data.SetMiss(i);
            data.Save();
        }
        SaveData.Flush();

        string json = SaveData.GetJson();
        Assert.Equal(json, StringEncryptor.Decrypt(File.ReadAllText(_folder.SaveFile)));
        // The text starts at the opening bracket, so it matches only if entries 0 to 19 are all
        // true.
        Assert.Contains("\"miss\":[" + string.Join(",", Enumerable.Repeat("true", 20)), json);
    }

    [Fact]
    public void The_key_is_derived_once_per_password_and_salt()
    {
        // A password used nowhere else ensures that no earlier test has already derived its key.
        // The counter is static, so only its growth from here is compared.
        StringEncryptor.Settings = new SaveCryptoSettings { Password = "a password of this test only" };
        int before = StringEncryptor.Derivations;

        for (int round = 0; round < 3; round++)
        {
            SaveData data = SaveData.Instance;
            data.SetStageClear(round);
            for (int i = 0; i < 5; i++) data.Save();
            _folder.Restart();
        }
        Assert.True(SaveData.Instance.IsStageCleared(2));
        // Fifteen saves and the loads between them share one derivation, and Restart does not
        // discard the key.
        Assert.Equal(before + 1, StringEncryptor.Derivations);

        StringEncryptor.Settings = new SaveCryptoSettings { Password = "a password of this test only", Salt = "another salt" };
        StringEncryptor.Encrypt("x");
        StringEncryptor.Settings = new SaveCryptoSettings { Password = "a password of this test only" };
        StringEncryptor.Decrypt(StringEncryptor.Encrypt("x"));
        // The other salt adds the second derivation and the return to the first settings adds the
        // third: only the latest key is remembered, not one for each pair.
        Assert.Equal(before + 3, StringEncryptor.Derivations);
    }

    /// <summary>
    /// The label also selects the obstacle in the test below, so its text has to match the
    /// comparison there exactly.
    /// </summary>
    public static TheoryData<string, string> WritesThatFail => new()
    {
        { "a folder at the save's place", "save.reason.folder_in_way" },
        { "a file at the data folder's place", "save.reason.not_folder" },
    };

    [Theory]
    [MemberData(nameof(WritesThatFail))]
    public void A_failed_save_is_said_once_per_run_of_failures_and_tried_again_at_the_next_save(string kind, string reasonKey)
    {
        bool folderAtSave = kind == "a folder at the save's place";
        string dataFolder = Path.Combine(_folder.Path, "data");
        string savePath = Path.Combine(dataFolder, "SaveData");
        SaveData data = SaveData.Load(savePath);
        // Clears the data folder first, so it works both at the start and after a good save. The
        // obstacle is then either a non-empty folder at the save's path or a file where the data
        // folder should be.
        void Block()
        {
            if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, recursive: true);
            if (folderAtSave) Directory.CreateDirectory(Path.Combine(savePath, "inside"));
            else File.WriteAllText(dataFolder, "");
        }

        Block();
        data.SetStageClear(3);
        data.Save();
        SaveData.Flush();
        // A second failure in a row is logged again but gives no new notice, hence two error lines
        // and one key below.
        data.Save();
        SaveData.Flush();

        Assert.Equal(reasonKey, SaveStatus.TakeNotice());
        Assert.Null(SaveStatus.TakeNotice());
        Assert.Equal(2, _folder.Lines.Count(l => l.Level == Log.Level.Error));

        // Removes the obstacle together with the data folder, so the next save also has to create
        // that folder.
        if (folderAtSave) Directory.Delete(dataFolder, recursive: true);
        else File.Delete(dataFolder);
        data.Save();
        SaveData.Flush();
        Assert.Null(SaveStatus.TakeNotice());
        Assert.True(SaveData.Load(savePath).IsStageCleared(3));

        // A successful save ends the run of failures, so a new failure must be announced again.
        // Instance is now the save that Load has just read from savePath; otherwise it would write
        // elsewhere and succeed.
        Block();
        SaveData.Instance.Save();
        SaveData.Flush();
        Assert.Equal(reasonKey, SaveStatus.TakeNotice());
    }

    [Fact]
    public void A_stale_temporary_file_is_cleared_and_a_folder_of_that_name_does_not_block_saving()
    {
        File.WriteAllText(_folder.SaveFile + ".tmp", "left over from a crash");
        SaveData.Instance.SetMiss(1);
        SaveData.Instance.Save();
        _folder.Restart();
        Assert.Equal(["SaveData"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName));

        // A folder at the temporary name cannot be opened as a file, yet the save has to get past
        // it without a notice or a log line.
        Directory.CreateDirectory(_folder.SaveFile + ".tmp");
        SaveData.Instance.SetMiss(2);
        SaveData.Instance.Save();
        _folder.Restart();

        Assert.True(SaveData.Instance.IsMissFound(1) && SaveData.Instance.IsMissFound(2));
        Assert.Null(SaveStatus.TakeNotice());
        Assert.Empty(_folder.Lines);
    }

    [Fact]
    public void A_planted_link_at_the_temporary_name_is_not_written_through()
    {
        string victim = Path.Combine(_folder.Path, "victim");
        File.WriteAllText(victim, "untouched");
        // Simply opening the temporary name for writing would follow the link and overwrite the
        // victim's text.
        File.CreateSymbolicLink(_folder.SaveFile + ".tmp", victim);

        SaveData.Instance.SetStageClear(0);
        SaveData.Instance.Save();
        _folder.Restart();

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.True(SaveData.Instance.IsStageCleared(0));
    }

    [Fact]
    public void The_notice_goes_on_screen_as_a_toast_in_the_language_shown()
    {
        var scene = new Scene();
        scene.MakeActive();
        var notice = new GameObject("SaveNotice");
        notice.AddComponent<SaveNotice>();
        scene.Add(notice);
        // The save is loaded before the folder is put at its path. Loaded afterwards, the folder
        // would be set aside and the save would succeed, leaving nothing to announce.
        SaveData data = SaveData.Instance;
        Directory.CreateDirectory(Path.Combine(_folder.SaveFile, "inside"));

        data.Save();
        // The write must have failed before the scene ticks, or there would be no notice for the
        // component to pick up.
        SaveData.Flush();
        Assert.Equal(Log.Level.Error, Assert.Single(_folder.Lines).Level);
        scene.Tick(1f / 45f);
        scene.Tick(1f / 45f);

        var toast = scene.FindObjectOfType<Toast>()!;
        Assert.True(toast.panel!.ActiveSelf);
        Assert.Equal("Progress can't be saved: a folder is in the way of the save file", toast.text!.Value);

        GameText.SetLanguage(GameText.Japanese);
        // The text is looked up at the call, so the same key follows a change of language.
        Assert.Equal("進行状況を保存できません: セーブファイルの場所にフォルダーがあります", SaveNotice.Text("save.reason.folder_in_way"));
        // The language is static, so it is set back for the tests that follow.
        GameText.SetLanguage(GameText.English);
    }
}
