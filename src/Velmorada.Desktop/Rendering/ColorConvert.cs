namespace Velmorada.Desktop.Rendering;

/// <summary>Engine colours (0..1, straight alpha) as Raylib colours.</summary>
internal static class ColorConvert
{
    /// <summary>Premultiplied by alpha, as the premultiplied blending of the renderer needs.</summary>
    public static Raylib_cs.Color Premultiplied(Engine.Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    /// <summary>Opaque, for clearing.</summary>
    public static Raylib_cs.Color Opaque(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), (byte)255);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
