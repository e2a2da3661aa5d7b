namespace AssetBuilder.Build;

/// <summary>One file the build wrote, relative to the assets folder, with '/' separators.</summary>
internal sealed record WrittenFile(string RelativePath, long Bytes);
