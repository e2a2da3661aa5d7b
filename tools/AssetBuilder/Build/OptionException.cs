namespace AssetBuilder.Build;

/// <summary>A command line that cannot be understood.</summary>
internal sealed class OptionException(string message) : Exception(message);
