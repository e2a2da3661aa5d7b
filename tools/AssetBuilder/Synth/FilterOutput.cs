namespace AssetBuilder.Synth;

/// <summary>The three outputs of a state-variable filter for one sample.</summary>
internal readonly record struct FilterOutput(float Low, float Band, float High);
