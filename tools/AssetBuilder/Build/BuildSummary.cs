/*
 * Groups the writer's list of written files by folder and prints a count and size for each, then
 * measures the whole folder on disk, so the last figure also includes files that this run did not
 * touch.
 */
namespace AssetBuilder.Build;

/// <summary>Prints what a run wrote, one line per folder, and the size of the whole assets folder.</summary>
internal static class BuildSummary
{
    public static void Print(AssetWriter writer, TextWriter output)
    {
        var folders = new SortedDictionary<string, (int Count, long Bytes)>(StringComparer.Ordinal);
        foreach (var file in writer.Written)
        {
            var slash = file.RelativePath.LastIndexOf('/');
            // "Audio/SE/x.wav" counts under "Audio/SE", and a path without a slash under ".".
            var folder = slash < 0 ? "." : file.RelativePath[..slash];
            // An unknown folder leaves the entry at zero files and zero bytes, so the first file
            // needs no special case.
            folders.TryGetValue(folder, out var entry);
            folders[folder] = (entry.Count + 1, entry.Bytes + file.Bytes);
        }

        output.WriteLine($"Wrote {writer.Written.Count} files under {writer.Root}:");
        foreach (var (folder, entry) in folders)
        {
            output.WriteLine($"  {folder + "/",-16} {entry.Count,4} files  {Size(entry.Bytes),10}");
        }

        output.WriteLine($"The assets folder now holds {Size(FolderBytes(writer.Root))} in all.");
    }

    /// <summary>
    /// The larger limit is tested first. 1536 bytes gives 1.5 KB, and the floating-point divisors
    /// keep that fraction.
    /// </summary>
    public static string Size(long bytes) => bytes switch
    {
        >= 1024 * 1024 => $"{bytes / (1024.0 * 1024.0):0.0} MB",
        >= 1024 => $"{bytes / 1024.0:0.0} KB",
        _ => $"{bytes} B",
    };

    private static long FolderBytes(string root)
    {
        long total = 0;
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            total += new FileInfo(path).Length;
        }

        return total;
    }
}
