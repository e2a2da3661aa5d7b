namespace AssetBuilder.Synth;

/// <summary>Level and fade operations on one channel of float samples, shared by the mono and stereo buffers.</summary>
internal static class ChannelMath
{
    /// <summary>The amplitude of a level in dB below full scale (0 dBFS is 1).</summary>
    public static double FromDbfs(double dbfs) => Math.Pow(10, dbfs / 20);

    /// <summary>The largest absolute sample, 0 for silence.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>The gain that brings a sound of <paramref name="peak"/> to <paramref name="dbfs"/>.</summary>
    public static float NormalizeGain(float peak, double dbfs) => (float)(FromDbfs(dbfs) / peak);

    public static void Scale(Span<float> samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades over the first <paramref name="fadeIn"/> and last <paramref name="fadeOut"/> samples.</summary>
    public static void FadeEdges(Span<float> samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= RaisedCosine(i, fadeIn);
        }

        fadeOut = Math.Min(fadeOut, samples.Length);
        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= RaisedCosine(i, fadeOut);
        }
    }

    private static float RaisedCosine(int i, int length) => (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / length));
}
