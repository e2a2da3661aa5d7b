namespace AssetBuilder.Music;

/// <summary>One note: where it starts and how long it is written, in beats; MIDI key and velocity.</summary>
internal readonly record struct Note(double Beat, double Length, int Key, int Velocity);
