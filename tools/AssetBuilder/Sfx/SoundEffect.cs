using AssetBuilder.Synth;

namespace AssetBuilder.Sfx;

/// <summary>A sound effect clip: the game's clip name and the recipe that synthesizes it.</summary>
internal sealed record SoundEffect(string Name, Func<MonoBuffer> Make);
