using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>A sprite's loaded texture, kept in <see cref="Engine.Sprite.HostData"/>.</summary>
internal sealed class HostTexture(Texture2D texture, bool isPlaceholder)
{
    public Texture2D Texture { get; } = texture;

    /// <summary>True when the picture was missing and a stand-in is drawn.</summary>
    public bool IsPlaceholder { get; } = isPlaceholder;
}
