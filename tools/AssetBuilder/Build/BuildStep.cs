namespace AssetBuilder.Build;

/// <summary>One part of the build, run in order by the program.</summary>
internal sealed record BuildStep(string Title, AssetParts Part, Action<BuildInputs, AssetWriter> Run);
