using Engine;
using Velmorada.Game;
using Velmorada.Play;

namespace Velmorada.Tests.Fixtures;

/// <summary>Picture tables of distinct sprites, named "prefix/index", for checking which entry was picked.</summary>
public static class Pictures
{
    public static Sprite?[] Table(string prefix, int count)
    {
        var table = new Sprite?[count];
        for (int i = 0; i < count; i++) table[i] = new Sprite(prefix + "/" + i, 64, 64);
        return table;
    }

    /// <summary>The album's full tables: a stage and a clear picture for each of the 20 stages, and <paramref name="misses"/> miss pictures.</summary>
    public static void FillAlbum(SpriteManager sprites, int misses)
    {
        sprites.stageSprite = Table("stage", 20);
        sprites.clearSprite = Table("clear", 20);
        sprites.missSprite = Table("miss", misses);
    }

    /// <summary>The texture name of a picked sprite, or null for none.</summary>
    public static string? Name(Sprite? sprite) => sprite?.Texture;
}
