using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>An image as the bytes of a PNG file, so that it can be written with the same care as any other file.</summary>
internal static class PngBytes
{
    /// <summary>The PNG encoding of <paramref name="image"/>; null when Raylib could not encode it.</summary>
    public static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* fileType = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)fileType, &size);
        if (data == null) return null;
        try
        {
            return size > 0 ? new ReadOnlySpan<byte>(data, size).ToArray() : null;
        }
        finally
        {
            Raylib.MemFree(data);
        }
    }
}
