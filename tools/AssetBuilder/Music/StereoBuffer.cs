namespace AssetBuilder.Music;

/// <summary>Rendered stereo sound as two float channels.</summary>
internal sealed class StereoBuffer(float[] left, float[] right)
{
    public float[] Left { get; } = left;
    public float[] Right { get; } = right;
    public int Length => Left.Length;

    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Left.Length; i++)
        {
            peak = Math.Max(peak, Math.Max(Math.Abs(Left[i]), Math.Abs(Right[i])));
        }

        return peak;
    }

    public void NormalizePeak(double dbfs)
    {
        var peak = Peak();
        if (peak <= 0)
        {
            return;
        }

        var gain = (float)(Math.Pow(10, dbfs / 20) / peak);
        for (var i = 0; i < Left.Length; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    /// <summary>Raised-cosine fades over the first and last samples.</summary>
    public void FadeEdges(int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, Length);
        for (var i = 0; i < fadeIn; i++)
        {
            var g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn));
            Left[i] *= g;
            Right[i] *= g;
        }

        fadeOut = Math.Min(fadeOut, Length);
        for (var i = 0; i < fadeOut; i++)
        {
            var g = (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut));
            Left[Length - 1 - i] *= g;
            Right[Length - 1 - i] *= g;
        }
    }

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
