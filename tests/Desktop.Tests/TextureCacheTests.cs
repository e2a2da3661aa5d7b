using Engine;
using Engine.Rendering;
using Raylib_cs;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>Which sprite textures the cache keeps and releases, and when it says a new set is in, with stand-in textures (no GL here).</summary>
public sealed class TextureCacheTests : IDisposable
{
    private const string Button = "sprites/button";
    private const string Picture = "sprites/pictures/stage03";
    private const string Prop = "sprites/alarm_clock";

    private readonly StandInTextures _source = new();
    /// <summary>
    /// One Sprite per path is kept for the whole test, so that later frames and direct calls to Get
    /// use the same instance that was drawn first.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly DrawList _list = new();
    private readonly TextureCache _cache;
    private int _newSets;

    public TextureCacheTests() => _cache = new TextureCache(_source, () => _newSets++);

    public void Dispose() => _cache.Dispose();

    [Fact]
    public void A_stage_s_textures_go_after_it_while_the_interface_set_stays()
    {
        // A stage: its prop in the world, its picture and a button on the canvas.
        Frame((Prop, DrawSpace.World), (Picture, DrawSpace.Canvas), (Button, DrawSpace.Canvas));
        _cache.Finish();
        Assert.Equal(3, _cache.Count);

        // The next screen draws only the button.
        Frames(TextureCache.IdleFramesBeforeRelease - 1, (Button, DrawSpace.Canvas));
        Assert.Empty(_source.Unloaded);
        // The earlier frames stop one short of the limit and must release nothing. These go well
        // past it, so the test does not depend on the exact frame of release.
        Frames(TextureCache.IdleFramesBeforeRelease, (Button, DrawSpace.Canvas));

        // Sorted before comparing, because the order in which idle textures are unloaded is not
        // part of the rule.
        Assert.Equal([Prop, Picture], _source.Unloaded.Order(StringComparer.Ordinal));
        Assert.Equal([Button], _cache.LoadedPaths);
    }

    [Fact]
    public void A_released_texture_drawn_again_is_loaded_again()
    {
        Frame((Prop, DrawSpace.World));
        _cache.Finish();
        // Empty draw lists still count as frames, so a texture grows idle even when nothing at all
        // is drawn.
        Frames(2 * TextureCache.IdleFramesBeforeRelease);
        Assert.Equal(0, _cache.Count);

        Frame((Prop, DrawSpace.World));
        _cache.Finish();

        // One upload from before the release and one from after it; a count of 1 would mean the
        // released texture had been handed out again.
        Assert.Equal(2, _source.Uploads[Prop]);
        Assert.NotNull(_cache.Get(_sprites[Prop]));
        Assert.False(_cache.Get(_sprites[Prop])!.Released);
    }

    [Fact]
    public void A_new_set_is_reported_once_the_frame_after_its_last_upload()
    {
        Frame((Prop, DrawSpace.World), (Button, DrawSpace.Canvas));
        Assert.Equal(0, _newSets);
        _cache.Finish();
        Assert.Equal(0, _newSets);

        // Finish completes the uploads but reports nothing; the report comes from the next
        // Prefetch, and the same set drawn for 100 more frames does not repeat it.
        Frame((Prop, DrawSpace.World), (Button, DrawSpace.Canvas));
        Assert.Equal(1, _newSets);
        Frames(100, (Prop, DrawSpace.World), (Button, DrawSpace.Canvas));
        Assert.Equal(1, _newSets);

        // The next stage's picture is a set of its own.
        Frame((Picture, DrawSpace.Canvas), (Button, DrawSpace.Canvas));
        _cache.Finish();
        Frame((Picture, DrawSpace.Canvas), (Button, DrawSpace.Canvas));
        Assert.Equal(2, _newSets);
    }

    private void Frames(int count, params (string Path, DrawSpace Space)[] sprites)
    {
        for (int i = 0; i < count; i++) Frame(sprites);
    }

    private void Frame(params (string Path, DrawSpace Space)[] sprites)
    {
        _list.Clear();
        foreach (var (path, space) in sprites)
        {
            if (!_sprites.TryGetValue(path, out var sprite)) _sprites[path] = sprite = new Sprite(path, 8, 8);
            // The ref points into the list's own slot, so the assignments below fill the stored
            // command and not a copy. Resetting it first clears whatever the slot held.
            ref var cmd = ref _list.Add();
            cmd = default;
            cmd.Kind = DrawKind.Sprite;
            cmd.Space = space;
            cmd.Sprite = sprite;
        }
        _cache.Prefetch(_list);
    }

    private sealed class StandInTextures : ISpriteTextures
    {
        /// <summary>
        /// Lets Unload turn a texture id back into its path. Ids come from ++_next, so the first is
        /// 1 and 0 is not handed out.
        /// </summary>
        private readonly Dictionary<uint, string> _byId = new();
        private uint _next;

        public Dictionary<string, int> Uploads { get; } = new();

        public List<string> Unloaded { get; } = new();

        // The path rides along in the stand-in picture's size, so that the upload knows whose it is.
        private readonly Dictionary<int, string> _prepared = new();

        public Image? Prepare(string assetPath)
        {
            // Prepare and Upload take the same lock, so they can run on different threads.
            lock (_prepared)
            {
                // Entries are not removed, so Count + 1 is a fresh key each time: the first
                // picture has width 1, the second width 2, even for the same path.
                int key = _prepared.Count + 1;
                _prepared[key] = assetPath;
                return new Image { Width = key, Height = 1 };
            }
        }

        public Texture2D Upload(Image prepared)
        {
            string path;
            lock (_prepared) path = _prepared[prepared.Width];
            Uploads[path] = Uploads.GetValueOrDefault(path) + 1;
            _byId[++_next] = path;
            return new Texture2D { Id = _next, Width = 8, Height = 8 };
        }

        public void Discard(Image prepared) { }

        public void Unload(Texture2D texture) => Unloaded.Add(_byId[texture.Id]);
    }
}
