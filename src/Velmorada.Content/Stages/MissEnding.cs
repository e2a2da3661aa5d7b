namespace Velmorada.Content.Stages;

/// <summary>One miss ending of a stage: its game-wide number, what happens, and the sprite of its picture.</summary>
public readonly record struct MissEnding(int Number, string Joke, string Picture);
