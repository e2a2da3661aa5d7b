namespace Velmorada.Desktop;

/// <summary>What the command line asked for. The window and run-length settings are the host's; the rest is read by the game.</summary>
public sealed record HostOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>The size was given on the command line, so it wins over the remembered one.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>--fullscreen was given, so it wins over the remembered window state.</summary>
    public bool FullscreenGiven { get; init; }

    /// <summary>Overrides the per-user data folder; null uses the system's.</summary>
    public string? DataDir { get; init; }

    /// <summary>No window and no audio device; frames step a fixed time as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Quit after this many seconds (wall time in a window, game time headless).</summary>
    public double? Seconds { get; init; }

    /// <summary>Full path of a PNG to write of the last frame when the run ends.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The internet counts as unreachable.</summary>
    public bool Offline { get; init; }

    /// <summary>Developer inputs on.</summary>
    public bool Dev { get; init; }

    /// <summary>Ads run in their test mode.</summary>
    public bool TestAds { get; init; }

    /// <summary>Play every stage's walkthroughs and report each ending.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Take every chosen stage's pictures from the stage itself into this folder (needs the window).</summary>
    public string? CapturePictures { get; init; }

    /// <summary>Only these stages (for the autoplay, the tour and the picture capture); null for all.</summary>
    public StageSelection? Stages { get; init; }

    /// <summary>Play this many random input events and check the game after every frame; null for a normal run.</summary>
    public long? Monkey { get; init; }

    /// <summary>The random events' seed; null for the default.</summary>
    public int? Seed { get; init; }

    /// <summary>Only this session of the random run.</summary>
    public int? Session { get; init; }

    /// <summary>Print start-up and frame-time figures when the run ends.</summary>
    public bool Bench { get; init; }

    /// <summary>Enter every stage in turn, twice (a benchmark of memory and stage entry).</summary>
    public bool Tour { get; init; }
}
