using AssetBuilder.Pictures.Stages;

namespace AssetBuilder.Pictures;

/// <summary>
/// Every picture of the game: per stage its stage, clear and hint picture, and one picture per game-wide miss
/// number, written as sprites/pictures/NAME.png.
/// </summary>
internal static class PictureCatalog
{
    public const string Folder = "sprites/pictures";

    public static IReadOnlyList<Picture> All { get; } =
    [
        .. StagesOneToFive.All,
        .. StagesSixToTen.All,
        .. StagesElevenToFifteen.All,
        .. StagesSixteenToTwenty.All,
    ];

    /// <summary>Every sprite some picture draws, each once.</summary>
    public static IReadOnlyList<string> SpriteNames { get; } = All.SelectMany(p => p.SpriteNames).Distinct(StringComparer.Ordinal).ToArray();

    /// <summary>The pictures that draw <paramref name="sprite"/>, for messages.</summary>
    public static IEnumerable<string> Using(string sprite) => All.Where(p => p.SpriteNames.Contains(sprite, StringComparer.Ordinal)).Select(p => p.Name);
}
