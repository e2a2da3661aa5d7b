/*
 * Checks how the length of WAV, Ogg and MP3 files is read from their headers, and how a simulated
 * backend lists a folder of sounds. The files are built byte by byte with just the fields needed
 * and written to a temporary folder that belongs to one test. Folder tests point the static asset
 * root at that folder and must put it back, because other tests share it.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Tests.Support;

namespace Engine.Tests.Audio;

public sealed class AudioFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "velmorada-audio-" + Guid.NewGuid().ToString("N"));

    public AudioFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_dir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>A PCM WAV with an odd-sized chunk before the data, as editors leave them.</summary>
    private static byte[] Wav(int channels, int rate, int bits, float seconds, uint? declaredDataSize = null)
    {
        // Bytes per sample across all channels: 2 channels at 24 bits give 6, so 2 s at 48000 Hz
        // make 576000 data bytes.
        int blockAlign = channels * bits / 8;
        int dataBytes = (int)(rate * seconds) * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(0); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate);
        w.Write(rate * blockAlign); w.Write((short)blockAlign); w.Write((short)bits);
        // The chunk declares 3 bytes but is followed by a fourth, as RIFF pads chunks to an even
        // size. A reader that skips just 3 would miss the "data" chunk.
        w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 });
        // A declared size changes the header field alone; the number of bytes that follow stays
        // the same.
        w.Write("data"u8); w.Write(declaredDataSize ?? (uint)dataBytes); w.Write(new byte[dataBytes]);
        return ms.ToArray();
    }

    /// <summary>
    /// Builds a page with a single segment, whose length is stored in one byte, so a packet must
    /// stay below 255 bytes. Header type 2 marks the first page of a stream and 4 the last. The
    /// checksum is left at zero.
    /// </summary>
    private static byte[] OggPage(byte headerType, long granule, uint serial, uint sequence, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    private static byte[] VorbisId(int rate)
    {
        var p = new byte[30];
        p[0] = 1;
        "vorbis"u8.CopyTo(p.AsSpan(1));
        p[11] = 1;
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(12), rate);
        p[29] = 1;
        return p;
    }

    private static byte[] OpusHead(int preSkip)
    {
        var p = new byte[19];
        "OpusHead"u8.CopyTo(p);
        p[8] = 1;
        p[9] = 2;
        // The pre-skip is the number of samples to drop at the start. The 44100 below is just the
        // input rate: Opus granules count at 48 kHz whatever it says.
        BinaryPrimitives.WriteUInt16LittleEndian(p.AsSpan(10), (ushort)preSkip);
        BinaryPrimitives.WriteInt32LittleEndian(p.AsSpan(12), 44100);
        return p;
    }

    [Theory]
    [InlineData(1, 8000, 8, 0.5f)]
    [InlineData(2, 44100, 16, 0.75f)]
    [InlineData(2, 48000, 24, 2f)]
    public void Wav_length_comes_from_the_fmt_and_data_chunks(int channels, int rate, int bits, float seconds)
    {
        var path = Write("a.wav", Wav(channels, rate, bits, seconds));
        Assert.Equal(seconds, AudioHeader.ReadLength(path), 4);
    }

    [Fact]
    public void A_wav_with_an_unset_data_size_counts_the_bytes_it_holds()
    {
        // The 0.25 s take 8000 × 0.25 × 2 = 4000 bytes. The declared size is the largest possible
        // uint, so the length has to come from the bytes present.
        var path = Write("streamed.wav", Wav(1, 8000, 16, 0.25f, declaredDataSize: uint.MaxValue));
        Assert.Equal(0.25f, AudioHeader.ReadLength(path), 4);
    }

    [Fact]
    public void Ogg_vorbis_length_is_the_last_granule_of_its_stream_over_the_sample_rate()
    {
        // The last page of stream 0x1234 ends at 33075, and 33075 / 22050 = 1.5 s. Taking the
        // final page of the file instead would give about 45 s.
        var bytes = OggPage(2, 0, 0x1234, 0, VorbisId(22050))
            .Concat(OggPage(0, 11025, 0x1234, 1, new byte[40]))
            .Concat(OggPage(4, 33075, 0x1234, 2, new byte[40]))
            .Concat(OggPage(4, 999_999, 0x9999, 0, new byte[10]))   // another stream's page: not ours
            .ToArray();
        Assert.Equal(1.5f, AudioHeader.ReadLength(Write("v.ogg", bytes)), 4);
    }

    [Fact]
    public void Ogg_opus_length_drops_the_pre_skip_at_48_kHz()
    {
        // (96312 - 312) / 48000 = 2 s.
        var bytes = OggPage(2, 0, 7, 0, OpusHead(312)).Concat(OggPage(4, 312 + 96000, 7, 1, new byte[8])).ToArray();
        Assert.Equal(2f, AudioHeader.ReadLength(Write("o.ogg", bytes)), 4);
    }

    /// <summary>
    /// Without a frame count, 16000 bytes × 8 / 128000 bit/s give 1 s. With one, 100 frames of 1152
    /// samples at 44100 Hz give about 2.61 s, and the count wins over the bit rate.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 100 * 1152 / 44100f)]
    public void Mp3_length_comes_from_the_frame_count_or_the_bit_rate(bool xing, float seconds)
    {
        // An ID3v2 tag of 100 bytes, then 16000 bytes of MPEG-1 layer III at 128 kbit/s, 44.1 kHz, stereo.
        var audio = new byte[16000];
        audio[0] = 0xFF; audio[1] = 0xFB; audio[2] = 0x90; audio[3] = 0x00;
        if (xing)
        {
            "Xing"u8.CopyTo(audio.AsSpan(36));
            BinaryPrimitives.WriteUInt32BigEndian(audio.AsSpan(40), 1);
            BinaryPrimitives.WriteUInt32BigEndian(audio.AsSpan(44), 100);
        }
        var id3 = new byte[110];
        "ID3"u8.CopyTo(id3);
        id3[3] = 4;
        // The tag size holds 7 bits per byte and leaves out the 10-byte header, so 100 fits in the
        // last byte and the audio starts at 110.
        id3[9] = 100;
        Assert.Equal(seconds, AudioHeader.ReadLength(Write("m.mp3", id3.Concat(audio).ToArray())), 3);
    }

    [Fact]
    public void Unreadable_files_have_no_length()
    {
        // Bad content, a file too short for a header and a missing file all give 0 and no
        // exception.
        Assert.Equal(0f, AudioHeader.ReadLength(Write("junk.wav", Encoding.ASCII.GetBytes("not a sound"))));
        Assert.Equal(0f, AudioHeader.ReadLength(Write("junk.ogg", new byte[3])));
        Assert.Equal(0f, AudioHeader.ReadLength(Path.Combine(_dir, "missing.wav")));
    }

    [Fact]
    public void A_folder_lists_its_sound_files_by_name_with_their_lengths()
    {
        Write("Audio/SE/b.wav", Wav(1, 8000, 8, 0.5f));
        Write("Audio/SE/A.wav", Wav(1, 8000, 8, 0.25f));
        Write("Audio/SE/a.ogg", OggPage(2, 0, 1, 0, VorbisId(8000)).Concat(OggPage(4, 8000, 1, 1, new byte[4])).ToArray());
        Write("Audio/SE/a b.mp3", new byte[] { 0xFF, 0xFB, 0x90, 0x00, 0, 0, 0, 0 });
        Write("Audio/SE/readme.txt", new byte[] { 1 });
        var saved = AssetPaths.Root;
        AssetPaths.Root = _dir;
        try
        {
            var clips = new SimulatedAudioBackend().LoadFolder("Audio/SE/");
            // Names come without their extension, and the text file is left out. The length of "a
            // b" is not compared below, as its file holds little more than a frame header.
            Assert.Equal(new[] { "A", "a", "a b", "b" }, clips.Select(c => c.Name).ToArray());
            Assert.Equal(new[] { 0.25f, 1f, 0.5f }, new[] { clips[0], clips[1], clips[3] }.Select(c => MathF.Round(c.Length, 3)).ToArray());
        }
        finally { AssetPaths.Root = saved; }
    }

    [Fact]
    public void A_missing_folder_yields_no_clips_and_logs_once()
    {
        var saved = AssetPaths.Root;
        var log = new LogCapture();
        AssetPaths.Root = _dir;
        try
        {
            // Each call uses a new backend, yet one log line is expected, so the memory of what
            // was logged must outlive a single backend.
            Assert.Empty(new SimulatedAudioBackend().LoadFolder("Audio/BGM/"));
            Assert.Empty(new SimulatedAudioBackend().LoadFolder("Audio/BGM/"));
        }
        finally
        {
            log.Dispose();
            AssetPaths.Root = saved;
        }
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Clips_given_in_code_are_listed_by_name_without_reading_the_disk()
    {
        // The constructor's clips answer for "Audio/SE/", while SetFolder fills the other folder.
        // Its path has no final slash but still matches the request that has one.
        var backend = new SimulatedAudioBackend(new[] { new AudioClip("b", 1), new AudioClip("a", 2) })
            .SetFolder("Audio/BGM", new[] { new AudioClip("Clear", 3) });
        Assert.Equal(new[] { "a", "b" }, backend.LoadFolder("Audio/SE/").Select(c => c.Name).ToArray());
        Assert.Equal(new[] { "Clear" }, backend.LoadFolder("Audio/BGM/").Select(c => c.Name).ToArray());
    }
}
