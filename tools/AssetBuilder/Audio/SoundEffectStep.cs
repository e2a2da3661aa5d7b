using AssetBuilder.Build;
using AssetBuilder.Sfx;
using AssetBuilder.Synth;

namespace AssetBuilder.Audio;

/// <summary>Synthesizes every sound effect into assets/Audio/SE as mono 16-bit WAV.</summary>
internal static class SoundEffectStep
{
    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        foreach (var effect in SoundEffects.All)
        {
            var buffer = Finish(effect.Make());
            writer.Write($"Audio/SE/{effect.Name}.wav", WavWriter.Encode(buffer.Samples, 1, MonoBuffer.SampleRate));
        }
    }

    /// <summary>Cuts the inaudible tail, fades both ends to silence and sets the common peak level.</summary>
    internal static MonoBuffer Finish(MonoBuffer buffer)
    {
        buffer.TrimTail(-60);
        buffer.FadeEdges(0.001, 0.012);
        buffer.NormalizePeak(SoundEffects.PeakDbfs);
        return buffer;
    }
}
