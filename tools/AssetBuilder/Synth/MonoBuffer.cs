namespace AssetBuilder.Synth;

/// <summary>A mono sound being built, as floats at <see cref="SampleRate"/>.</summary>
internal sealed class MonoBuffer(int length)
{
    public const int SampleRate = 44100;

    public MonoBuffer(double seconds) : this(ToSamples(seconds))
    {
    }

    public float[] Samples { get; private set; } = new float[length];
    public int Length => Samples.Length;
    public double Seconds => (double)Samples.Length / SampleRate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public float this[int index]
    {
        get => Samples[index];
        set => Samples[index] = value;
    }

    /// <summary>Adds <paramref name="value"/> at an index, ignoring indexes outside the buffer.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length)
        {
            Samples[index] += value;
        }
    }

    public float Peak() => ChannelMath.Peak(Samples);

    /// <summary>Scales the sound so that its loudest sample sits at <paramref name="dbfs"/> (e.g. -3).</summary>
    public void NormalizePeak(double dbfs)
    {
        var peak = Peak();
        if (peak <= 0)
        {
            return;
        }

        ChannelMath.Scale(Samples, ChannelMath.NormalizeGain(peak, dbfs));
    }

    /// <summary>Cuts the trailing part quieter than <paramref name="dbfs"/> below the peak.</summary>
    public void TrimTail(double dbfs)
    {
        var floor = Peak() * (float)ChannelMath.FromDbfs(dbfs);
        var end = Samples.Length;
        while (end > 1 && Math.Abs(Samples[end - 1]) < floor)
        {
            end--;
        }

        if (end < Samples.Length)
        {
            Samples = Samples[..end];
        }
    }

    /// <summary>Raised-cosine fades at both ends, so the sound starts and ends on silence.</summary>
    public void FadeEdges(double fadeInSeconds, double fadeOutSeconds) =>
        ChannelMath.FadeEdges(Samples, ToSamples(fadeInSeconds), ToSamples(fadeOutSeconds));
}
