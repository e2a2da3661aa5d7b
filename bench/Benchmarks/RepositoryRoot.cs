namespace Velmorada.Benchmarks;

/// <summary>The checkout the benchmark runs in: the folder with the solution file, above the current folder or the program.</summary>
public static class RepositoryRoot
{
    public static string? Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Velmorada.slnx"))) return dir.FullName;
        return null;
    }
}
