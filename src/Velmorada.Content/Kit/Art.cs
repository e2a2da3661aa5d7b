using System.Numerics;
using Engine;

namespace Velmorada.Content.Kit;

/// <summary>
/// Sprites of the asset folder by name, and their sizes at a chosen height in world units. Every name asked for
/// is remembered, so a content check can prove that each one exists as a file.
/// </summary>
public static class Art
{
    private static readonly HashSet<string> _requested = new();

    /// <summary>The sprite "sprites/<paramref name="name"/>.png".</summary>
    public static Sprite Get(string name) => Get(name, SpriteLibrary.DefaultPixelsPerUnit, default);

    /// <summary>The sprite with its own pixels per unit and nine-slice borders.</summary>
    public static Sprite Get(string name, float pixelsPerUnit, Vector4 border)
    {
        lock (_requested) _requested.Add(name);
        return SpriteLibrary.Get(name, pixelsPerUnit, border);
    }

    /// <summary>Every sprite name asked for so far in this process.</summary>
    public static IReadOnlyCollection<string> Requested
    {
        get
        {
            lock (_requested) return _requested.ToArray();
        }
    }

    /// <summary>The drawn size of <paramref name="sprite"/> when it is <paramref name="height"/> units tall, keeping its aspect.</summary>
    public static Vector2 SizeAtHeight(Sprite sprite, float height)
    {
        float aspect = sprite.Height == 0 ? 1f : sprite.Width / (float)sprite.Height;
        return new Vector2(height * aspect, height);
    }
}
