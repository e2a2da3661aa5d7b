namespace Velmorada.Gimmicks;

/// <summary>The random draws of the gimmicks (hit-effect scatter, slide side); tests and soak runs swap in a seeded source.</summary>
public static class GimmickRandom
{
    /// <summary>The source every draw reads.</summary>
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>A uniform value between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);

    /// <summary>A uniform integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);
}
