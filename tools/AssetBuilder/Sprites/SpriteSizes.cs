namespace AssetBuilder.Sprites;

/// <summary>
/// The long side each sprite is rasterised at: the size it is drawn at in fullscreen on the 1080 × 1920 canvas
/// (180 pixels to a world unit), rounded up, so that nothing is magnified. Sprites not listed are drawn at or under
/// <see cref="Default"/>. The content test of sprite resolution names any sprite that needs more.
/// </summary>
internal static class SpriteSizes
{
    public const int Default = 256;

    private static readonly Dictionary<string, int> Large = new(StringComparer.Ordinal)
    {
    };

    public static int LongSideOf(string name) => Large.TryGetValue(name, out var side) ? side : Default;
}
