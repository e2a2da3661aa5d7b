namespace Velmorada.Content.Soak;

/// <summary>How a replay ended: the invariant that broke (null if none), in words, the frames each played event took, and what it reached.</summary>
public sealed record MonkeyReplayResult(MonkeyFault? Fault, string Why, IReadOnlyList<int> Frames, MonkeyCoverage Coverage);
