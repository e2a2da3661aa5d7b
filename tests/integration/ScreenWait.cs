// Waits until the live screen of a virtual X server shows what a step of the window test needs: every listed
// pixel about the given colour (as PngCheck's --pixel judges it). The screen is the XWD file that Xvfb keeps
// with -fbdir, read afresh every 50 ms, so the test goes on as soon as the game is there instead of after a
// fixed sleep, and still fails within a bound on a machine too slow for it.
// Usage: dotnet run ScreenWait.cs -- XWD-FILE SECONDS X Y RRGGBB [X Y RRGGBB ...]   (exit 0 seen, 1 not in time)
using System.Buffers.Binary;
using System.Diagnostics;

if (args.Length < 5 || (args.Length - 2) % 3 != 0 || !double.TryParse(args[1], out double seconds))
{
    Console.Error.WriteLine("usage: ScreenWait XWD-FILE SECONDS X Y RRGGBB [X Y RRGGBB ...]");
    return 2;
}
var wanted = new List<(int X, int Y, int Rgb)>();
for (int i = 2; i < args.Length; i += 3) wanted.Add((int.Parse(args[i]), int.Parse(args[i + 1]), Convert.ToInt32(args[i + 2], 16)));

var clock = Stopwatch.StartNew();
string last = "the screen file was never readable";
while (true)
{
    try
    {
        if (Matches(args[0], wanted, out last))
        {
            Console.WriteLine($"screen ready after {clock.Elapsed.TotalSeconds:0.0} s: {last}");
            return 0;
        }
    }
    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
    {
        last = ex.Message;
    }
    if (clock.Elapsed.TotalSeconds > seconds)
    {
        Console.Error.WriteLine($"screen not ready within {seconds} s: {last}");
        return 1;
    }
    Thread.Sleep(50);
}

// Reads the listed pixels from the XWD file; true when all are about their colour. `seen` says what each one is.
static bool Matches(string path, List<(int X, int Y, int Rgb)> wanted, out string seen)
{
    using var file = File.OpenHandle(path);
    var header = new byte[100];
    if (RandomAccess.Read(file, header, 0) < header.Length) throw new InvalidDataException("the screen file is cut short");
    uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(i * 4));
    uint headerSize = Field(0), width = Field(4), height = Field(5), byteOrder = Field(7), bitsPerPixel = Field(11);
    uint bytesPerLine = Field(12), redMask = Field(14), greenMask = Field(15), blueMask = Field(16), colours = Field(19);
    if (Field(1) != 7 || Field(2) != 2 || bitsPerPixel is not (24 or 32)) throw new InvalidDataException("not a 24-bit XWD screen");
    long data = headerSize + colours * 12L;

    bool all = true;
    var parts = new List<string>();
    var pixel = new byte[4];
    foreach (var (x, y, rgb) in wanted)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) throw new InvalidDataException($"({x}, {y}) is off the {width}x{height} screen");
        RandomAccess.Read(file, pixel.AsSpan(0, (int)bitsPerPixel / 8), data + y * bytesPerLine + x * (bitsPerPixel / 8));
        uint v = byteOrder == 0 ? BinaryPrimitives.ReadUInt32LittleEndian(pixel) : BinaryPrimitives.ReadUInt32BigEndian(pixel) >> (int)(32 - bitsPerPixel);
        int r = Channel(v, redMask), g = Channel(v, greenMask), b = Channel(v, blueMask);
        bool near = Math.Abs(r - (rgb >> 16)) + Math.Abs(g - ((rgb >> 8) & 0xFF)) + Math.Abs(b - (rgb & 0xFF)) <= 60;
        all &= near;
        parts.Add($"({x}, {y}) {r:X2}{g:X2}{b:X2}{(near ? "" : $" not about {rgb:X6}")}");
    }
    seen = string.Join(", ", parts);
    return all;
}

static int Channel(uint value, uint mask) =>
    mask == 0 ? 0 : (int)((value & mask) >> System.Numerics.BitOperations.TrailingZeroCount(mask)) & 0xFF;
