using Engine;
using Velmorada.Util;

namespace Velmorada.Play;

/// <summary>
/// The game's picture tables: the clear, hint and stage picture of each stage (by stage number) and the picture of
/// each miss ending (by game-wide miss number). The album addresses the stage and clear tables as entries 0–19 and
/// 20–39, so those two hold exactly one picture per stage.
/// </summary>
public sealed class SpriteManager : SceneSingleton<SpriteManager>
{
    /// <summary>The clear picture of each stage.</summary>
    public Sprite?[] clearSprite = Array.Empty<Sprite?>();

    /// <summary>The hint picture of each stage, shown in the header after repeated misses.</summary>
    public Sprite?[] hintSprite = Array.Empty<Sprite?>();

    /// <summary>The stage picture of each stage.</summary>
    public Sprite?[] stageSprite = Array.Empty<Sprite?>();

    /// <summary>The picture of each miss ending, by miss number.</summary>
    public Sprite?[] missSprite = Array.Empty<Sprite?>();

    /// <summary>
    /// Entry <paramref name="index"/> of <paramref name="table"/>; false (and no picture) when the table is missing or
    /// has no such entry, so a stray stage or miss number skips the picture instead of failing.
    /// </summary>
    public static bool TryPick(Sprite?[]? table, int index, out Sprite? sprite)
    {
        if (table is null || (uint)index >= (uint)table.Length)
        {
            sprite = null;
            return false;
        }
        sprite = table[index];
        return true;
    }

    /// <summary>The length of <paramref name="table"/>, 0 when it is missing.</summary>
    public static int Count(Sprite?[]? table) => table?.Length ?? 0;
}
