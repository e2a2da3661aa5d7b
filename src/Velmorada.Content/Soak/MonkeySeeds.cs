namespace Velmorada.Content.Soak;

/// <summary>Seeds of the sessions of a run: each session's own, so that one session replays alone.</summary>
public static class MonkeySeeds
{
    /// <summary>The seed of session <paramref name="session"/> (0-based) of a run with seed <paramref name="seed"/>.</summary>
    public static int ForSession(int seed, int session)
    {
        // SplitMix64's finaliser: neighbouring seeds and sessions give unrelated streams.
        ulong z = unchecked(((ulong)(uint)seed << 32 | (uint)session) + 0x9E3779B97F4A7C15UL);
        z = unchecked((z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL);
        z = unchecked((z ^ (z >> 27)) * 0x94D049BB133111EBUL);
        return (int)(z ^ (z >> 31));
    }
}
