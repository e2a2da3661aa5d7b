/*
 * Builds a complete WAV file in memory: a fixed 44-byte header followed by the samples as
 * little-endian 16-bit integers. Encode checks its arguments, fills in the header at fixed offsets
 * and converts each sample with ToPcm16. Empty input gives a header alone.
 */
using System.Buffers.Binary;

namespace AssetBuilder.Audio;

/// <summary>Writes 16-bit PCM RIFF/WAVE files from float samples in [-1, 1].</summary>
internal static class WavWriter
{
    /// <summary>
    /// 12 bytes for the RIFF header, 24 for the format chunk and 8 for the head of the data chunk.
    /// </summary>
    private const int HeaderBytes = 44;

    /// <summary>Encodes interleaved samples (one frame holds one sample per channel); values outside [-1, 1] are clipped.</summary>
    public static byte[] Encode(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        // Five samples in two channels, for example, would leave the last frame incomplete.
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException("sample count is not a whole number of frames", nameof(interleaved));
        }

        var dataBytes = interleaved.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the first 8 bytes: 100 mono samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        for (var i = 0; i < interleaved.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], ToPcm16(interleaved[i]));
        }

        return bytes;
    }

    internal static short ToPcm16(float sample)
    {
        // Clamp passes NaN through, and casting it to an integer has no defined result, so it
        // becomes silence.
        if (float.IsNaN(sample))
        {
            return 0;
        }

        // Scaling by 32767 keeps both ends symmetric: -1 gives -32767, and -32768 never occurs.
        var scaled = Math.Round(Math.Clamp(sample, -1f, 1f) * 32767.0);
        return (short)scaled;
    }
}
