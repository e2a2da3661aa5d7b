/*
 * Holds the two channels of a rendered sound and applies the same gain and fades to both. Length
 * is taken from Left, so the two arrays must be equally long.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Music;

/// <summary>Rendered stereo sound as two float channels.</summary>
internal sealed class StereoBuffer(float[] left, float[] right)
{
    public float[] Left { get; } = left;
    public float[] Right { get; } = right;
    public int Length => Left.Length;

    public float Peak() => Math.Max(ChannelMath.Peak(Left), ChannelMath.Peak(Right));

    public void NormalizePeak(double dbfs)
    {
        var peak = Peak();
        // Silence has no peak to scale from and stays as it is.
        if (peak <= 0)
        {
            return;
        }

        // One gain, taken from the louder channel, keeps the stereo balance.
        var gain = ChannelMath.NormalizeGain(peak, dbfs);
        ChannelMath.Scale(Left, gain);
        ChannelMath.Scale(Right, gain);
    }

    /// <summary>Raised-cosine fades over the first and last samples.</summary>
    public void FadeEdges(int fadeIn, int fadeOut)
    {
        ChannelMath.FadeEdges(Left, fadeIn, fadeOut);
        ChannelMath.FadeEdges(Right, fadeIn, fadeOut);
    }

    /// <summary>
    /// Sample i lands at 2i (left) and 2i + 1 (right), the order a stereo WAV file expects.
    /// </summary>
    public float[] Interleaved()
    {
        var data = new float[Length * 2];
        for (var i = 0; i < Length; i++)
        {
            data[2 * i] = Left[i];
            data[2 * i + 1] = Right[i];
        }

        return data;
    }
}
