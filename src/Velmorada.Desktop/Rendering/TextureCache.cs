using Engine;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Loads sprite textures on first use ("sprites/name" → assets/sprites/name.png) and keeps them for the run.
/// Pixels are premultiplied by alpha and mipmapped, so that scaled-down and filtered edges keep no dark fringe.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, HostTexture> _byPath = new(StringComparer.Ordinal);
    private HostTexture? _placeholder;

    public int Count => _byPath.Count;

    public HostTexture Get(Sprite sprite)
    {
        if (sprite.HostData is HostTexture cached) return cached;
        if (!_byPath.TryGetValue(sprite.Texture, out var texture))
        {
            texture = Load(sprite.Texture);
            _byPath[sprite.Texture] = texture;
        }
        sprite.HostData = texture;
        return texture;
    }

    private HostTexture Load(string assetPath)
    {
        var file = AssetPaths.Resolve(assetPath + ".png");
        if (File.Exists(file))
        {
            var image = Raylib.LoadImage(file);
            if (Raylib.IsImageValid(image))
            {
                var texture = TextureUpload.Premultiplied(ref image);
                Raylib.UnloadImage(image);
                return new HostTexture(texture, false);
            }
            Raylib.UnloadImage(image);
        }
        Log.WarningOnce("texture:" + assetPath, $"Texture '{assetPath}' could not be loaded; a stand-in is drawn.");
        return _placeholder ??= MakePlaceholder();
    }

    private static HostTexture MakePlaceholder()
    {
        var image = Raylib.GenImageChecked(16, 16, 8, 8, new Raylib_cs.Color(255, 0, 255, 255), new Raylib_cs.Color(40, 0, 40, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new HostTexture(texture, true);
    }

    public void Dispose()
    {
        foreach (var t in _byPath.Values)
            if (!t.IsPlaceholder) Raylib.UnloadTexture(t.Texture);
        if (_placeholder != null) Raylib.UnloadTexture(_placeholder.Texture);
        _byPath.Clear();
        _placeholder = null;
    }
}
