using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Loads sprite textures on first use ("sprites/name" → assets/sprites/name.png) and keeps them for the run.
/// Pixels are premultiplied by alpha and mipmapped, so that scaled-down and filtered edges keep no dark fringe.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, HostTexture> _byPath = new(StringComparer.Ordinal);
    private readonly List<string> _missing = new();
    private HostTexture? _placeholder;

    public int Count => _byPath.Count;

    /// <summary>
    /// Loads the textures that this frame's sprites need and that are not loaded yet, several at once: reading,
    /// decoding and building the mipmaps run in parallel, only the uploads one after another. A new screen or
    /// stage then costs about one texture's time instead of the sum of them. A lone new texture is left to
    /// <see cref="Get"/>.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        _missing.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind != DrawKind.Sprite || cmd.Sprite is not { } sprite || sprite.HostData is HostTexture) continue;
            if (!_byPath.ContainsKey(sprite.Texture) && !_missing.Contains(sprite.Texture)) _missing.Add(sprite.Texture);
        }
        if (_missing.Count < 2) return;

        var prepared = new Image?[_missing.Count];
        Parallel.For(0, _missing.Count, i => prepared[i] = TryPrepare(_missing[i]));
        for (int i = 0; i < _missing.Count; i++)
        {
            // A file that could not be read goes the usual way, which logs it and draws the stand-in.
            _byPath[_missing[i]] = prepared[i] is { } image ? new HostTexture(TextureUpload.Upload(image), false) : Load(_missing[i]);
        }
        _missing.Clear();
    }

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

    // Off the window's thread: no GL calls and no logging here.
    private static Image? TryPrepare(string assetPath)
    {
        var file = AssetPaths.Resolve(assetPath + ".png");
        if (!File.Exists(file)) return null;
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            Raylib.UnloadImage(image);
            return null;
        }
        var mipped = TextureUpload.Prepare(ref image);
        Raylib.UnloadImage(image);
        return mipped;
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
