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
        ["collision"] = 512, ["cook"] = 512, ["couch"] = 512, ["dog"] = 512, ["door"] = 512, ["evergreen_tree"] = 384,
        ["fox"] = 384, ["girl"] = 384, ["guard"] = 384, ["hen"] = 384, ["hero"] = 384, ["house"] = 384, ["man"] = 384,
        ["monkey"] = 384, ["net"] = 384, ["office_worker"] = 512, ["palm_tree"] = 768, ["person_in_bed"] = 512,
        ["person_standing"] = 512, ["person_taking_bath"] = 320, ["pig"] = 576, ["police_officer"] = 384, ["popcorn"] = 512,
        ["runner"] = 512, ["runner_right"] = 320, ["school"] = 320, ["tractor"] = 384, ["train"] = 512, ["tree"] = 576,
        ["troll"] = 768, ["whale"] = 384, ["window"] = 320, ["man_standing"] = 512, ["woman_standing"] = 512,
    };

    public static int LongSideOf(string name) => Large.TryGetValue(name, out var side) ? side : Default;
}
