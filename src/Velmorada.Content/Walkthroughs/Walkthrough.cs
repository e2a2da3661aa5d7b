namespace Velmorada.Content.Walkthroughs;

/// <summary>The actions that lead from the start of a stage's play to one of its endings.</summary>
public sealed record Walkthrough(Ending Ending, IReadOnlyList<WalkStep> Steps);
