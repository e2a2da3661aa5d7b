using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The benchmark's baseline programs in one: a bare Raylib-cs window that draws frames and says when the first was
// drawn after the process started; with --textures, it also loads the listed pictures (mipmapped, as the game
// uploads them) and draws each as a quad every frame, then says how much memory it holds.
// Usage: BareWindow [--width W] [--height H] [--frames N] [--textures FILE --assets DIR]
var c = CultureInfo.InvariantCulture;
int width = 540, height = 960, frames = 3;
string? textureList = null, assets = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--width": width = int.Parse(args[i + 1], c); break;
        case "--height": height = int.Parse(args[i + 1], c); break;
        case "--frames": frames = int.Parse(args[i + 1], c); break;
        case "--textures": textureList = args[i + 1]; break;
        case "--assets": assets = args[i + 1]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
// The window the game opens: resizable and high-DPI, without vertical sync (as the game runs for --bench).
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(width, height, "bare");
var textures = new List<Texture2D>();
if (textureList != null && assets != null)
{
    foreach (var name in File.ReadAllText(textureList).Split(';', StringSplitOptions.RemoveEmptyEntries))
    {
        var texture = Raylib.LoadTexture(Path.Combine(assets, name + ".png"));
        if (texture.Id == 0) continue;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        textures.Add(texture);
    }
}
for (int frame = 0; frame < frames; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.RayWhite);
    for (int i = 0; i < textures.Count; i++)
    {
        var t = textures[i];
        var at = new Rectangle(i % 6 * 90, i / 6 % 10 * 96, 90, 96);
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), at, default, 0f, Color.White);
    }
    Raylib.EndDrawing();
    if (frame == 0)
    {
        // The clock first: the process's start time is read from the system after it.
        var shown = DateTime.UtcNow;
        Console.WriteLine(string.Create(c, $"bare first frame: {(shown - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds:0} ms"));
        // The moment itself, for a launcher that timed the start more finely than the system's start time (10 ms steps).
        Console.WriteLine(string.Create(c, $"bare first frame at: {(shown - DateTime.UnixEpoch).TotalMilliseconds:0.0} ms"));
    }
}
if (textureList != null)
{
    GC.Collect();
    using var self = Process.GetCurrentProcess();
    Console.WriteLine(string.Create(c, $"bare resident: {self.WorkingSet64 / 1048576.0:0.0} MiB, {textures.Count} textures"));
}
foreach (var t in textures) Raylib.UnloadTexture(t);
Raylib.CloseWindow();
return 0;
