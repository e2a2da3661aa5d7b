using System.Buffers.Binary;
using System.Numerics;

namespace Engine;

/// <summary>
/// Sprites by name from the asset folder's "sprites/" PNGs. Only the PNG header is read here (for the size);
/// the host loads the pixels. A missing picture logs once and yields a small placeholder so the game goes on.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Sprite> _cache = new();

    /// <summary>World units per sprite pixel divisor used when a caller does not give one.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    /// <summary>The sprite "sprites/<paramref name="name"/>.png", e.g. Get("alarm_clock").</summary>
    public static Sprite Get(string name, float pixelsPerUnit = DefaultPixelsPerUnit, Vector4 border = default)
    {
        string key = name + "@" + pixelsPerUnit.ToString(System.Globalization.CultureInfo.InvariantCulture) + "@" + border;
        lock (_cache)
        {
            if (_cache.TryGetValue(key, out var cached)) return cached;
            var texture = "sprites/" + name;
            var (w, h) = ReadPngSize(AssetPaths.Resolve(texture + ".png"));
            if (w == 0) Log.WarningOnce("sprite:" + name, $"Sprite '{name}' is missing from the asset folder.");
            var sprite = new Sprite(texture, w == 0 ? 64 : w, h == 0 ? 64 : h, pixelsPerUnit, null, border);
            _cache[key] = sprite;
            return sprite;
        }
    }

    /// <summary>True if the asset folder has the picture.</summary>
    public static bool Exists(string name) => File.Exists(AssetPaths.Resolve("sprites/" + name + ".png"));

    /// <summary>Width and height from a PNG's header, or (0, 0) if the file is missing or not a PNG.</summary>
    public static (int Width, int Height) ReadPngSize(string path)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(path);
            if (stream.Read(header) < 24) return (0, 0);
            if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return (0, 0);
            return (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));
        }
        catch (IOException) { return (0, 0); }
        catch (UnauthorizedAccessException) { return (0, 0); }
    }
}
