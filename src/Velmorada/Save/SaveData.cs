using System.Runtime.Serialization;
using Engine;
using Engine.Platform;

namespace Velmorada.Save;

/// <summary>
/// The player's persisted progress: cleared stages, miss endings seen and whether the ending has
/// been reached. One object per process, loaded from the save file on first use of
/// <see cref="Instance"/> and written back whole by <see cref="Save"/>.
/// </summary>
/// <remarks>
/// The lists always hold at least <see cref="DefaultListLength"/> entries (more when the stage or
/// miss count asks for it), so direct indexing by stage and miss number is safe. A file may hold
/// longer lists; their extra entries are kept and written back. The Is/Set helpers accept any index.
/// A save file that cannot be used is moved aside and the game starts from the defaults; one that
/// cannot be opened at all is left as it is and the run saves nothing. <see cref="Save"/> only copies
/// the progress: a writer thread builds the text, encrypts it and replaces the file, and
/// <see cref="Flush()"/> waits for it (at close, at exit, and before the file is read or its folder goes).
/// </remarks>
public sealed class SaveData
{
    /// <summary>The save file's name in the app's data folder.</summary>
    public const string FileName = "SaveData";

    /// <summary>Entries of each list in a new save, and the fewest that a loaded list is padded to.</summary>
    public const int DefaultListLength = 100;

    /// <summary>Number of stages in the game.</summary>
    public const int StageCount = 20;

    /// <summary>The set helpers refuse indices from here on: no stage or miss number comes near it.</summary>
    public const int MaxListLength = 10_000;

    /// <summary>How long <see cref="Flush()"/> waits for a stuck disk before it gives up.</summary>
    public static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(10);

    private static readonly NewestWriter<SaveJob> _writer = new("Save writer", WriteJob);

    private static SaveData? _instance;
    private static volatile string _jsonText = "";
    private static string? _savePath;
    private static int _missCount = 30;

    /// <summary>Entry i is true once stage i (0-based) has been cleared.</summary>
    public List<bool> stageClear;

    /// <summary>Entry j is true once miss ending j (game-wide number) has been seen.</summary>
    public List<bool> miss;

    /// <summary>True once the ending after the last stage has been reached.</summary>
    public bool clear;

    /// <summary>Base64 of <see cref="SampleDict"/> as a binary record stream; refreshed before every write.</summary>
    internal string _sampleDictJson = "";

    /// <summary>A sample map that travels in the file only through its serialized form.</summary>
    public Dictionary<string, int> SampleDict;

    public SaveData()
    {
        stageClear = NewList(Math.Max(DefaultListLength, StageCount));
        miss = NewList(Math.Max(DefaultListLength, _missCount));
        SampleDict = new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 };
    }

    /// <summary>
    /// Number of miss endings the content defines (numbered 0 to count - 1); the miss list is
    /// kept at least this long. Set it at start-up; a loaded save grows to fit at once.
    /// </summary>
    public static int MissCount
    {
        get => _missCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, MaxListLength);
            _missCount = value;
            _instance?.FitLists();
        }
    }

    /// <summary>The progress of this process, loaded on first use.</summary>
    public static SaveData Instance
    {
        get
        {
            if (_instance is null) Load();
            return _instance!;
        }
    }

    /// <summary>Builds the progress object from the defaults and the save text, and makes it <see cref="Instance"/>.</summary>
    public static void Load()
    {
        var data = new SaveData();
        try
        {
            SaveDataJson.Apply(data, GetJson());
        }
        catch (Exception e)
        {
            // The read checks the file's text, so only text set in memory can get here; the game still gets its object.
            Log.Error($"The save text could not be applied ({e.GetType().Name}: {e.Message}); starting from defaults.");
            data = new SaveData();
        }
        data.OnAfterDeserialize();
        _instance = data;
    }

    /// <summary>
    /// Loads afresh from the file at <paramref name="path"/> and saves there from now on, in place
    /// of the data folder. For tools and tests.
    /// </summary>
    public static SaveData Load(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Flush();
        _savePath = path;
        _jsonText = "";
        _instance = null;
        SaveStatus.NewFile();
        return Instance;
    }

    /// <summary>
    /// The plain save text: the cached one if any, else the decrypted file, else the defaults.
    /// A file that cannot be read, decrypted or parsed is moved aside. Writes no file.
    /// </summary>
    public static string GetJson()
    {
        Flush();
        if (_jsonText.Length != 0) return _jsonText;
        _jsonText = SaveFileReader.Read(GetSaveFilePath) ?? DefaultJson();
        return _jsonText;
    }

    /// <summary>The save file's full path: the app's data folder and <see cref="FileName"/>.</summary>
    public static string GetSaveFilePath() => _savePath ?? Path.Join(Services.Platform.DataFolder, FileName);

    /// <summary>
    /// Writes this object to the save file, replacing it: copies the progress and hands the copy to the writer
    /// thread, which builds the text, encrypts it and replaces the file. Never throws; a failed write is logged,
    /// said once on screen, and tried again by the next save.
    /// </summary>
    public void Save()
    {
        if (SaveStatus.SavingOff) return; // said on screen when it was found
        string path;
        try
        {
            path = GetSaveFilePath();
        }
        catch (Exception e)
        {
            Log.Error($"Could not save progress: {e.Message}");
            SaveStatus.Failed(SaveStore.ReasonKey(e));
            return;
        }
        _writer.Post(new SaveJob(path, new SaveData(this)));
    }

    /// <summary>
    /// Waits until every save handed to the writer is on disk (or failed), for at most <paramref name="timeout"/>.
    /// False when the time ran out.
    /// </summary>
    public static bool Flush(TimeSpan timeout) => _writer.Flush(timeout);

    /// <summary>Waits for the writer as <see cref="Flush(TimeSpan)"/> does, for <see cref="FlushTimeout"/>, and logs when it did not finish.</summary>
    public static void Flush()
    {
        if (!_writer.Flush(FlushTimeout)) Log.Error("The last save did not finish writing in time.");
    }


    /// <summary>Applies the cached save text to this object again, from memory and not from the file.</summary>
    public void Reload()
    {
        SaveDataJson.Apply(this, GetJson());
        OnAfterDeserialize();
    }

    /// <summary>Returns this object to the defaults in memory. The file keeps its progress until the next save.</summary>
    public void Delete()
    {
        Flush();
        _jsonText = DefaultJson();
        Reload();
    }

    /// <summary>Whether stage <paramref name="num"/> has been cleared; false for any index the list lacks.</summary>
    public bool IsStageCleared(int num) => IsSet(stageClear, num);

    /// <summary>Records stage <paramref name="num"/> as cleared (or not), growing the list if needed. False when the index is refused.</summary>
    public bool SetStageClear(int num, bool value = true) => Set(ref stageClear, num, value, nameof(stageClear));

    /// <summary>Whether miss ending <paramref name="num"/> has been seen; false for any index the list lacks.</summary>
    public bool IsMissFound(int num) => IsSet(miss, num);

    /// <summary>Records miss ending <paramref name="num"/> as seen (or not), growing the list if needed. False when the index is refused.</summary>
    public bool SetMiss(int num, bool value = true) => Set(ref miss, num, value, nameof(miss));

    /// <summary>Runs before every JSON write: serializes <see cref="SampleDict"/> into <see cref="_sampleDictJson"/>.</summary>
    public void OnBeforeSerialize()
    {
        _sampleDictJson = SampleDict is null ? "" : Serialize(SampleDict);
    }

    /// <summary>
    /// Runs after every JSON read: pads short lists with false and restores <see cref="SampleDict"/>.
    /// An unreadable map is logged and left as it was; it never costs the player's progress.
    /// </summary>
    public void OnAfterDeserialize()
    {
        FitLists();
        if (string.IsNullOrEmpty(_sampleDictJson)) return;
        try
        {
            SampleDict = Deserialize<Dictionary<string, int>>(_sampleDictJson);
        }
        catch (Exception e)
        {
            Log.Warning($"The save's sample map could not be read ({e.GetType().Name}: {e.Message}); it keeps its previous entries.");
        }
    }

    /// <summary>
    /// Writes <paramref name="value"/> as an MS-NRBF record stream and returns the Base64 text of
    /// the whole working buffer (256 × 2^k bytes, zero after the stream). Text-to-int maps only.
    /// </summary>
    public static string Serialize<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value is not IReadOnlyDictionary<string, int> map)
            throw new NotSupportedException($"Only text-to-int maps are written as record streams, not {typeof(T).Name}.");
        using var stream = new MemoryStream();
        NrbfMapWriter.Write(stream, map);
        byte[] buffer = new byte[WorkingBufferLength(stream.Length)];
        stream.GetBuffer().AsSpan(0, (int)stream.Length).CopyTo(buffer);
        return Convert.ToBase64String(buffer);
    }

    /// <summary>Decodes Base64 text written by <see cref="Serialize{T}"/>; fails when it does not hold a <typeparamref name="T"/>.</summary>
    public static T Deserialize<T>(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Dictionary<string, int> map = NrbfMapReader.Read(Convert.FromBase64String(text));
        if (map is T result) return result;
        throw new SerializationException($"The record stream holds a text-to-int map, not a {typeof(T).Name}.");
    }

    /// <summary>Forgets the loaded object, the cached text and any path given to <see cref="Load(string)"/>, as at process start.</summary>
    internal static void Reset()
    {
        Flush();
        _instance = null;
        _jsonText = "";
        _savePath = null;
        SaveStatus.Reset();
    }

    /// <summary>Snapshots written to disk or failed so far in this process.</summary>
    internal static int WriterRuns => _writer.Writes;

    // A copy of the progress for the writer thread: its own lists and map, so the game may go on changing them.
    private SaveData(SaveData source)
    {
        stageClear = new List<bool>(source.stageClear ?? []);
        miss = new List<bool>(source.miss ?? []);
        clear = source.clear;
        SampleDict = source.SampleDict is null ? null! : new Dictionary<string, int>(source.SampleDict);
    }

    // On the writer thread: the text, the cache, the encrypted line, the file.
    private static void WriteJob(SaveJob job)
    {
        try
        {
            job.Data.OnBeforeSerialize();
            string json = SaveDataJson.Write(job.Data);
            _jsonText = json;
            SaveStore.Write(job.Path, StringEncryptor.Encrypt(json));
            SaveStatus.Written();
        }
        catch (Exception e)
        {
            Log.Error($"Could not save progress to {job.Path}: {e.Message}");
            SaveStatus.Failed(SaveStore.ReasonKey(e));
        }
    }

    private static string DefaultJson()
    {
        var data = new SaveData();
        data.OnBeforeSerialize();
        return SaveDataJson.Write(data);
    }

    private void FitLists()
    {
        stageClear ??= new List<bool>();
        miss ??= new List<bool>();
        PadTo(stageClear, Math.Max(DefaultListLength, StageCount));
        PadTo(miss, Math.Max(DefaultListLength, _missCount));
    }

    private static bool IsSet(List<bool>? list, int num) => list != null && num >= 0 && num < list.Count && list[num];

    private static bool Set(ref List<bool> list, int num, bool value, string listName)
    {
        if (num < 0 || num >= MaxListLength)
        {
            Log.WarningOnce($"SaveData.{listName}.{num}", $"Ignored {listName} entry {num}: no such stage or miss number.");
            return false;
        }
        list ??= new List<bool>();
        PadTo(list, num + 1);
        list[num] = value;
        return true;
    }

    private static void PadTo(List<bool> list, int length)
    {
        while (list.Count < length) list.Add(false);
    }

    private static List<bool> NewList(int length)
    {
        var list = new List<bool>(length);
        PadTo(list, length);
        return list;
    }

    // A growing memory buffer starts at 256 bytes and doubles until the stream fits.
    private static int WorkingBufferLength(long streamLength)
    {
        int length = 256;
        while (length < streamLength) length *= 2;
        return length;
    }
}
