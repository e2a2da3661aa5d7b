using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>A sprite's loaded texture, kept in <see cref="Engine.Sprite.HostData"/>.</summary>
internal sealed class HostTexture(Texture2D texture, bool isPlaceholder)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>True when the picture was missing and a stand-in is drawn.</summary>
    public bool IsPlaceholder { get; } = isPlaceholder;

    /// <summary>The cache's frame count when a frame last drew it.</summary>
    public int LastUsedFrame { get; set; }

    /// <summary>Part of the interface's set, which stays loaded for the run.</summary>
    public bool Kept { get; set; }

    /// <summary>Unloaded by the cache; a sprite still holding it loads its picture again.</summary>
    public bool Released { get; set; }
}
