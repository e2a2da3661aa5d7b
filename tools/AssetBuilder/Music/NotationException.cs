namespace AssetBuilder.Music;

/// <summary>A phrase or drum bar that is not well written.</summary>
internal sealed class NotationException(string message) : Exception(message);
