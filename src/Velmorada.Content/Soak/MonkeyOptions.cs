namespace Velmorada.Content.Soak;

/// <summary>What a soak run plays: <see cref="Events"/> random events in all, from <see cref="Seed"/>; with <see cref="Session"/> only that session.</summary>
public sealed record MonkeyOptions(long Events, int Seed = 1, int? Session = null)
{
    /// <summary>The fewest and most events of one session (each on a fresh save).</summary>
    public const int SessionMin = 2000;
    public const int SessionMax = 5000;

    /// <summary>Events of the last session events printed with a failure.</summary>
    public const int RecentEvents = 16;
}
