namespace Velmorada.Util;

/// <summary>
/// The game's one frame rate: the window asks for it, and headless runs, walkthroughs and tests step the scene by
/// exactly one of its frames so that they stay deterministic.
/// </summary>
public static class FrameRate
{
    /// <summary>Frames per second.</summary>
    public const int PerSecond = 45;

    /// <summary>The length of one frame in seconds.</summary>
    public const float Step = 1f / PerSecond;

    /// <summary>How many whole frames cover <paramref name="seconds"/>: at least one, and a time a hair over a whole
    /// number of frames (float rounding) does not take one more.</summary>
    public static int FramesFor(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds / Step - 1e-3f));
}
