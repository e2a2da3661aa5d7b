namespace AssetBuilder.Music;

/// <summary>A channel message at a sample position; <see cref="Order"/> settles ties (set-up, then note-offs, then note-ons).</summary>
internal readonly record struct MidiEvent(long Sample, int Order, int Channel, int Command, int Data1, int Data2);
