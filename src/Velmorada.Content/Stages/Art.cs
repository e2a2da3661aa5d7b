using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Sprites of the asset folder by name, and their sizes at a chosen height in world units.</summary>
public static class Art
{
    /// <summary>The sprite "sprites/<paramref name="name"/>.png".</summary>
    public static Sprite Get(string name) => SpriteLibrary.Get(name);

    /// <summary>The drawn size of <paramref name="sprite"/> when it is <paramref name="height"/> units tall, keeping its aspect.</summary>
    public static Vector2 SizeAtHeight(Sprite sprite, float height)
    {
        float aspect = sprite.Height == 0 ? 1f : sprite.Width / (float)sprite.Height;
        return new Vector2(height * aspect, height);
    }
}
