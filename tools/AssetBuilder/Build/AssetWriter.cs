using System.Text;

namespace AssetBuilder.Build;

/// <summary>Writes files under the assets folder and remembers what it wrote for the summary.</summary>
internal sealed class AssetWriter(string root)
{
    private readonly List<WrittenFile> _written = [];

    public string Root { get; } = Path.GetFullPath(root);
    public IReadOnlyList<WrittenFile> Written => _written;

    public string PathOf(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public void Write(string relative, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        _written.Add(new WrittenFile(relative, bytes.Length));
    }

    /// <summary>Writes UTF-8 text without a byte-order mark and with LF line ends.</summary>
    public void WriteText(string relative, string text) =>
        Write(relative, Encoding.UTF8.GetBytes(text.ReplaceLineEndings("\n")));

    public void CopyFrom(string source, string relative) => Write(relative, File.ReadAllBytes(source));

    /// <summary>Deletes files of <paramref name="pattern"/> in a folder that this run did not write.</summary>
    public IReadOnlyList<string> RemoveStale(string folder, string pattern)
    {
        var dir = PathOf(folder);
        var removed = new List<string>();
        if (!Directory.Exists(dir))
        {
            return removed;
        }

        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in _written)
        {
            keep.Add(PathOf(file.RelativePath));
        }

        foreach (var path in Directory.GetFiles(dir, pattern))
        {
            if (!keep.Contains(Path.GetFullPath(path)))
            {
                File.Delete(path);
                removed.Add(Path.GetFileName(path));
            }
        }

        return removed;
    }
}
