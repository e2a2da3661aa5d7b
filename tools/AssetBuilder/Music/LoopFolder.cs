namespace AssetBuilder.Music;

/// <summary>
/// Makes a rendered loop seamless: everything rendered past the loop's end (notes and reverb
/// ringing on) is mixed onto its start, as it would sound when the loop plays again.
/// </summary>
internal static class LoopFolder
{
    public static float[] Fold(float[] rendered, int loopLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loopLength, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(loopLength, rendered.Length);
        var loop = rendered[..loopLength];
        for (var i = loopLength; i < rendered.Length; i++)
        {
            loop[(i - loopLength) % loopLength] += rendered[i];
        }

        return loop;
    }
}
