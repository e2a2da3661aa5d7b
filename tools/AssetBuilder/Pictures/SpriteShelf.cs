using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// The committed sprite PNGs a set of pictures draws, decoded once from a sprites folder. The images are
/// immutable, so pictures can be painted from several threads at once.
/// </summary>
internal sealed class SpriteShelf : IDisposable
{
    /// <summary>Smooth scaling for sprites drawn larger or smaller than their pixels.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKCubicResampler.Mitchell);

    private readonly Dictionary<string, SKImage> _images = new(StringComparer.Ordinal);

    private SpriteShelf()
    {
    }

    public static string PathOf(string folder, string name) => Path.Combine(folder, name + ".png");

    /// <summary>The names whose PNG is not in <paramref name="folder"/>.</summary>
    public static IReadOnlyList<string> Missing(string folder, IEnumerable<string> names)
    {
        var missing = new List<string>();
        foreach (var name in names)
        {
            if (!File.Exists(PathOf(folder, name)))
            {
                missing.Add(name);
            }
        }

        return missing;
    }

    /// <summary>Decodes every named sprite; throws naming the first one that is missing or unreadable.</summary>
    public static SpriteShelf Load(string folder, IEnumerable<string> names)
    {
        var shelf = new SpriteShelf();
        try
        {
            foreach (var name in names)
            {
                if (shelf._images.ContainsKey(name))
                {
                    continue;
                }

                var path = PathOf(folder, name);
                if (!File.Exists(path))
                {
                    throw new FileNotFoundException($"the sprite '{name}' is not in {folder}", path);
                }

                using var data = SKData.Create(path);
                shelf._images[name] = SKImage.FromEncodedData(data)?.ToRasterImage()
                    ?? throw new InvalidDataException($"cannot read the sprite {path}");
            }
        }
        catch
        {
            shelf.Dispose();
            throw;
        }

        return shelf;
    }

    public SKImage Get(string name) =>
        _images.TryGetValue(name, out var image) ? image : throw new KeyNotFoundException($"the sprite '{name}' was not loaded");

    public void Dispose()
    {
        foreach (var image in _images.Values)
        {
            image.Dispose();
        }

        _images.Clear();
    }
}
