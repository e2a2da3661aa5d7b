using Engine;
using Engine.Rendering;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The sprite textures ("sprites/name" → assets/sprites/name.png), loaded as frames need them and released when no
/// frame has drawn them for a while. Pixels are premultiplied by alpha and mipmapped, so that scaled-down and
/// filtered edges keep no dark fringe.
/// <para>
/// A texture new to a frame is read, decoded and mipmapped on a worker thread; the window's thread only uploads
/// finished ones, within a time budget per frame, so that no frame waits for a screen's worth of pictures. Until its
/// upload a sprite is not drawn: a stage's pictures load under its start caption, a few frames after it appears.
/// </para>
/// <para>
/// What the interface draws (canvas space) stays loaded for the run, except the ending pictures; everything else is
/// released after <see cref="IdleFramesBeforeRelease"/> frames without being drawn, so that memory holds about the
/// current screen's set.
/// </para>
/// <para>
/// The frame after a set of new pictures is all uploaded (a stage's, under its start caption), the cache calls
/// its <c>afterNewSet</c>: the moment when the screen or stage left behind has become garbage.
/// </para>
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before it is released (4 s at 45 frames a second).</summary>
    public const int IdleFramesBeforeRelease = 180;

    /// <summary>Upload time a frame may spend on new textures; at least one is uploaded each frame.</summary>
    private const double UploadBudgetMs = 4.0;

    /// <summary>Ending pictures come and go with their stage even though the interface shows them.</summary>
    private const string PicturesFolder = "sprites/pictures/";

    private const int SweepEveryFrames = 30;

    private readonly Dictionary<string, HostTexture> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image?>> _decoding = new(StringComparer.Ordinal);
    private readonly List<string> _finished = new();
    private readonly List<string> _idle = new();
    private readonly ISpriteTextures _source;
    private readonly Action? _afterNewSet;
    private HostTexture? _placeholder;
    private int _frame;
    private int _setUploadedFrame = -1;

    /// <param name="source">Where pictures are read and uploaded (the asset folder and the GPU by default).</param>
    /// <param name="afterNewSet">Called once, the frame after the last of a set of new pictures was uploaded.</param>
    public TextureCache(ISpriteTextures? source = null, Action? afterNewSet = null)
    {
        _source = source ?? GpuSpriteTextures.Instance;
        _afterNewSet = afterNewSet;
    }

    public int Count => _byPath.Count;

    /// <summary>Textures being decoded or waiting for their upload.</summary>
    public int Pending => _decoding.Count;

    /// <summary>The paths of the loaded textures, for the benchmark's bare program.</summary>
    public IEnumerable<string> LoadedPaths => _byPath.Keys;

    /// <summary>
    /// Once a frame, before drawing: marks this frame's textures as used, starts decoding the new ones, uploads
    /// finished ones within the budget, and now and then releases textures left undrawn.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        _frame++;
        for (int i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind != DrawKind.Sprite || cmd.Sprite is not { } sprite) continue;
            if (sprite.HostData is not HostTexture { Released: false } texture)
            {
                if (!_byPath.TryGetValue(sprite.Texture, out var loaded))
                {
                    if (!_decoding.ContainsKey(sprite.Texture)) _decoding[sprite.Texture] = Decode(sprite.Texture);
                    continue;
                }
                sprite.HostData = texture = loaded;
            }
            texture.LastUsedFrame = _frame;
            if (cmd.Space == DrawSpace.Canvas && !texture.Kept) texture.Kept = !sprite.Texture.StartsWith(PicturesFolder, StringComparison.Ordinal);
        }
        if (_decoding.Count > 0) UploadFinished();
        else if (_setUploadedFrame >= 0 && _frame > _setUploadedFrame)
        {
            _setUploadedFrame = -1;
            _afterNewSet?.Invoke();
        }
        if (_frame % SweepEveryFrames == 0) ReleaseIdle();
    }

    /// <summary>The sprite's texture, or null while it is still loading.</summary>
    public HostTexture? Get(Sprite sprite)
    {
        if (sprite.HostData is HostTexture { Released: false } cached) return cached;
        if (!_byPath.TryGetValue(sprite.Texture, out var texture)) return null;
        sprite.HostData = texture;
        return texture;
    }

    /// <summary>Waits for every texture being loaded and uploads them all (before a screenshot, say).</summary>
    public void Finish()
    {
        foreach (var task in _decoding.Values) task.Wait();
        UploadFinished(double.PositiveInfinity);
    }

    // Apart from Prefetch, so that a frame with nothing new does not allocate the lambda's closure.
    private Task<Image?> Decode(string path) => Task.Run(() => _source.Prepare(path));

    private void UploadFinished(double budgetMs = UploadBudgetMs)
    {
        _finished.Clear();
        foreach (var (path, task) in _decoding)
            if (task.IsCompleted) _finished.Add(path);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < _finished.Count; i++)
        {
            if (i > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds >= budgetMs) break;
            var path = _finished[i];
            var task = _decoding[path];
            _decoding.Remove(path);
            // A file that could not be read is logged here, on the window's thread, and drawn as the stand-in.
            var texture = task.Result is { } image ? new HostTexture(_source.Upload(image), false) : Missing(path);
            texture.LastUsedFrame = _frame;
            _byPath[path] = texture;
            if (_decoding.Count == 0) _setUploadedFrame = _frame;
        }
        _finished.Clear();
    }

    private void ReleaseIdle()
    {
        _idle.Clear();
        foreach (var (path, texture) in _byPath)
            if (!texture.Kept && !texture.IsPlaceholder && _frame - texture.LastUsedFrame > IdleFramesBeforeRelease) _idle.Add(path);
        for (int i = 0; i < _idle.Count; i++)
        {
            var texture = _byPath[_idle[i]];
            _byPath.Remove(_idle[i]);
            texture.Released = true;
            _source.Unload(texture.Texture);
        }
        if (_idle.Count > 0) Platform.NativeHeap.Trim();
        _idle.Clear();
    }

    private HostTexture Missing(string assetPath)
    {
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
        foreach (var task in _decoding.Values)
        {
            task.Wait();
            if (task.Result is { } image) _source.Discard(image);
        }
        _decoding.Clear();
        foreach (var t in _byPath.Values)
            if (!t.IsPlaceholder) _source.Unload(t.Texture);
        if (_placeholder != null) Raylib.UnloadTexture(_placeholder.Texture);
        _byPath.Clear();
        _placeholder = null;
    }
}
