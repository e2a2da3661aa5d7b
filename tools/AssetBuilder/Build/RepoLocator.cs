namespace AssetBuilder.Build;

/// <summary>Finds the repository's assets folder from a folder inside the repository.</summary>
internal static class RepoLocator
{
    public const string SolutionFile = "Velmorada.slnx";

    public static string? FindAssets(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }

        return null;
    }
}
