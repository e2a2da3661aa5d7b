namespace AssetBuilder.Synth;

/// <summary>The basic oscillator shapes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
