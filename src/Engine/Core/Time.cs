namespace Engine;

/// <summary>Game time, written only by <see cref="Scene.Tick"/>.</summary>
public static class Time
{
    /// <summary>Seconds of game time the current frame covers; 0 while game time is paused.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Seconds of real time the current frame covers, paused or not (for what runs over a paused game).</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Seconds of game time since the scene began, at the start of this frame.</summary>
    public static float Elapsed => (float)ElapsedPrecise;

    internal static double ElapsedPrecise { get; set; }

    /// <summary>Frames stepped since the scene began.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>The frame rate the host should pace itself to; the game sets it.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The longest step a frame may take; a longer host frame (a window drag, a stall) is clamped to it.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    internal static void Reset()
    {
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        ElapsedPrecise = 0;
        FrameCount = 0;
    }
}
