// Checks that a PNG screenshot shows a picture: it decodes, has the expected size (if given),
// and is not blank (its brightness varies and it has more than a couple of colours).
// With --pixel it also checks that one pixel is about the given colour (what the screen shows there).
// Usage: dotnet run PngCheck.cs -- FILE [WIDTH HEIGHT [--pixel X Y RRGGBB]]
using System.Buffers.Binary;
using System.IO.Compression;

// Wrong usage exits with 2, so a caller can tell it from a failed check, which exits with 1.
if (args.Length is not (1 or 3 or 7) || (args.Length == 7 && args[3] != "--pixel"))
{
    Console.Error.WriteLine("usage: PngCheck FILE [WIDTH HEIGHT [--pixel X Y RRGGBB]]");
    return 2;
}
try
{
    var (width, height, rgba) = Decode(File.ReadAllBytes(args[0]));
    double sum = 0, sumSq = 0;
    var colours = new HashSet<int>();
    for (int i = 0; i < width * height; i++)
    {
        int r = rgba[i * 4], g = rgba[i * 4 + 1], b = rgba[i * 4 + 2];
        double lum = 0.299 * r + 0.587 * g + 0.114 * b;
        sum += lum;
        sumSq += lum * lum;
        // The set stops growing at 4096 to bound memory, which is far above the 8 colours needed
        // below. The printed "4096+" marks that limit.
        if (colours.Count < 4096) colours.Add((r << 16) | (g << 8) | b);
    }
    int n = width * height;
    // The variance is the mean of the squares minus the square of the mean: half 0 and half 10
    // gives 50 - 25 = 25, a deviation of 5. Rounding can push a flat picture slightly below zero,
    // and Max keeps the root from becoming NaN.
    double mean = sum / n, sd = Math.Sqrt(Math.Max(0, sumSq / n - mean * mean));
    Console.WriteLine($"{args[0]}: {width}x{height}, brightness mean {mean:0.0}, deviation {sd:0.0}, colours {(colours.Count >= 4096 ? "4096+" : colours.Count)}");
    if (args.Length == 3 && (width != int.Parse(args[1]) || height != int.Parse(args[2])))
    {
        Console.Error.WriteLine($"expected {args[1]}x{args[2]}");
        return 1;
    }
    // Both tests are needed: pure black and white varies strongly but has 2 colours, while many
    // nearly equal shades have a tiny deviation.
    if (sd < 2.0 || colours.Count < 8)
    {
        Console.Error.WriteLine("the picture is blank");
        return 1;
    }
    if (args.Length == 7)
    {
        int x = int.Parse(args[4]), y = int.Parse(args[5]);
        int want = Convert.ToInt32(args[6], 16);
        int at = (y * width + x) * 4;
        int dr = rgba[at] - (want >> 16), dg = rgba[at + 1] - ((want >> 8) & 0xFF), db = rgba[at + 2] - (want & 0xFF);
        // The limit is on the sum over the three channels: 20 off in each gives 60 and passes, 61
        // fails.
        if (Math.Abs(dr) + Math.Abs(dg) + Math.Abs(db) > 60)
        {
            Console.Error.WriteLine($"pixel ({x}, {y}) is {rgba[at]:X2}{rgba[at + 1]:X2}{rgba[at + 2]:X2}, not about {args[6]}");
            return 1;
        }
    }
    return 0;
}
catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"{args[0]}: {ex.Message}");
    return 1;
}

// Gathers the data of the IDAT chunks into one stream, inflates it, undoes the row filters and
// widens the result to four bytes a pixel. Unsupported or damaged input throws
// InvalidDataException or an IOException, which the caller turns into exit code 1.
static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
{
    ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
    int width = 0, height = 0, colourType = 0;
    using var idat = new MemoryStream();
    for (int pos = 8; pos + 8 <= png.Length;)
    {
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
        string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
        // A chunk is 4 bytes of length, 4 of type, the data and 4 of checksum, hence 12 + length.
        // A length with its top bit set reads as negative.
        if (length < 0 || pos + 12 + length > png.Length) throw new InvalidDataException("truncated chunk");
        var data = png.AsSpan(pos + 8, length);
        if (type == "IHDR")
        {
            width = BinaryPrimitives.ReadInt32BigEndian(data);
            height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
            colourType = data[9];
            if (data[8] != 8 || data[12] != 0 || colourType is not (2 or 6)) throw new InvalidDataException("only 8-bit RGB/RGBA, not interlaced");
        }
        else if (type == "IDAT") idat.Write(data);
        else if (type == "IEND") break;
        pos += 12 + length;
    }
    // Also catches a file without an IHDR chunk, as both sizes then stay 0.
    if (width <= 0 || height <= 0) throw new InvalidDataException("no image header");
    int channels = colourType == 6 ? 4 : 3, stride = width * channels;
    // Writing left the position at the end, where the decompressor would find nothing to read.
    idat.Position = 0;
    using var z = new ZLibStream(idat, CompressionMode.Decompress);
    // Each row carries one filter byte before its pixels: a 2x2 RGB picture has a stride of 6 and
    // needs 14 bytes.
    var raw = new byte[(stride + 1) * height];
    z.ReadExactly(raw);
    var pixels = new byte[stride * height];
    for (int y = 0; y < height; y++)
    {
        int filter = raw[y * (stride + 1)];
        for (int x = 0; x < stride; x++)
        {
            int v = raw[y * (stride + 1) + 1 + x];
            // The neighbours are bytes already restored, one whole pixel to the left (a), above
            // (b) and above left (c). Outside the picture they count as 0, so rows must be
            // restored from the top and from left to right.
            int a = x >= channels ? pixels[y * stride + x - channels] : 0;
            int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
            int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
            v += filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("bad row filter"),
            };
            // The cast keeps the low 8 bits, as the filters count modulo 256: 250 + 10 becomes 4.
            pixels[y * stride + x] = (byte)v;
        }
    }
    var rgba = new byte[width * height * 4];
    for (int i = 0; i < width * height; i++)
    {
        rgba[i * 4] = pixels[i * channels];
        rgba[i * 4 + 1] = pixels[i * channels + 1];
        rgba[i * 4 + 2] = pixels[i * channels + 2];
        rgba[i * 4 + 3] = channels == 4 ? pixels[i * channels + 3] : (byte)255;
    }
    return (width, height, rgba);
}

// Picks the neighbour closest to a + b - c. For 10, 20 and 10 that is 20, so b wins. Ties go to a,
// then b, and this order must stay or the decoded bytes differ from the encoded ones.
static int Paeth(int a, int b, int c)
{
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
