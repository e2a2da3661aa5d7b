/*
 * Tests WavWriter byte by byte: the 44-byte header, the conversion of float samples to 16 bits,
 * and the refusal of sample counts that do not divide by the channels.
 */
using System.Text;
using AssetBuilder.Audio;

namespace AssetBuilder.Tests.Sound;

public class WavWriterTests
{
    [Fact]
    public void The_header_describes_16_bit_pcm_of_the_given_layout()
    {
        // Four interleaved samples on two channels make two frames of 4 bytes.
        var wav = WavWriter.Encode([0f, 0.5f, -0.5f, 1f], 2, 22050);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size itself.
        Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BitConverter.ToInt32(wav, 16));
        Assert.Equal(1, BitConverter.ToInt16(wav, 20));
        Assert.Equal(2, BitConverter.ToInt16(wav, 22));
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        // Bytes per second: the rate times 4 bytes per frame.
        Assert.Equal(22050 * 4, BitConverter.ToInt32(wav, 28));
        Assert.Equal(4, BitConverter.ToInt16(wav, 32));
        Assert.Equal(16, BitConverter.ToInt16(wav, 34));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        // Full scale is 32767, so 0.5 gives 16383.5 and is rounded to 16384.
        Assert.Equal([0, 16384, -16384, 32767], Enumerable.Range(0, 4).Select(i => (int)BitConverter.ToInt16(wav, 44 + 2 * i)));
    }

    /// <summary>
    /// The negative limit is -32767, mirroring the positive one, and NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(2f, 32767)]
    [InlineData(-2f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Out_of_range_samples_are_clipped(float sample, short expected) =>
        Assert.Equal(expected, WavWriter.ToPcm16(sample));

    /// <summary>
    /// Three samples on two channels are one and a half frames.
    /// </summary>
    [Fact]
    public void A_partial_frame_is_refused() =>
        Assert.Throws<ArgumentException>(() => WavWriter.Encode([0f, 0f, 0f], 2, 44100));
}
