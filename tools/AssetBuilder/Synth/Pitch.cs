namespace AssetBuilder.Synth;

/// <summary>Equal-tempered pitches: MIDI key numbers to frequencies.</summary>
internal static class Pitch
{
    public static double Hz(int midiKey) => 440.0 * Math.Pow(2, (midiKey - 69) / 12.0);

    public static double Hz(double midiKey) => 440.0 * Math.Pow(2, (midiKey - 69) / 12.0);
}
