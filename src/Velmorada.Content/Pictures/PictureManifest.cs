using System.Text;

namespace Velmorada.Content.Pictures;

/// <summary>
/// The manifest beside the captured pictures: one line "stageNN HASH" per stage, the stage's
/// <see cref="StageFingerprint"/> when its pictures were last captured.
/// </summary>
public sealed class PictureManifest
{
    private readonly SortedDictionary<string, string> _lines = new(StringComparer.Ordinal);

    /// <summary>The manifest in <paramref name="path"/>; an empty one when the file is not there.</summary>
    public static PictureManifest Load(string path)
    {
        var manifest = new PictureManifest();
        if (!File.Exists(path)) return manifest;
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            int space = line.IndexOf(' ');
            if (space <= 0) continue;
            manifest._lines[line[..space]] = line[(space + 1)..].Trim();
        }
        return manifest;
    }

    /// <summary>The fingerprint recorded for stage <paramref name="stageNumber"/>, or null.</summary>
    public string? Get(int stageNumber) => _lines.TryGetValue(Key(stageNumber), out var hash) ? hash : null;

    public void Set(int stageNumber, string fingerprint) => _lines[Key(stageNumber)] = fingerprint;

    public void Save(string path)
    {
        var b = new StringBuilder();
        b.Append("# Each stage's fingerprint when its pictures were captured (tools/capture-pictures.sh).\n");
        foreach (var (key, hash) in _lines) b.Append(key).Append(' ').Append(hash).Append('\n');
        File.WriteAllText(path, b.ToString());
    }

    private static string Key(int stageNumber) => PictureNames.Stem(PictureKind.Stage, stageNumber);
}
