namespace Velmorada.Benchmarks;

/// <summary>One line of the goal table: what was measured, the figure against its baseline, the goal, and whether it is met.</summary>
public sealed record GoalRow(string What, string Figure, string Goal, bool Pass);
