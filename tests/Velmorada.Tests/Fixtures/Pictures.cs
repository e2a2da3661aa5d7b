using Engine;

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

    /// <summary>The texture name of a picked sprite, or null for none.</summary>
    public static string? Name(Sprite? sprite) => sprite?.Texture;
}
