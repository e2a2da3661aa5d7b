using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads a sound file's length from its headers without decoding it: WAV from the fmt and data chunks, OGG (Vorbis
/// or Opus) from the identification header's sample rate and the last page's granule position, MP3 from the
/// Xing/Info or VBRI frame count, or else from the bit rate of the first frame.
/// </summary>
public static class AudioHeader
{
    /// <summary>Length in seconds, or 0 when the file is missing, unreadable or of an unknown kind.</summary>
    public static float ReadLength(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return Path.GetExtension(path).ToLowerInvariant() switch
            {
                ".wav" => WavLength(stream),
                ".ogg" => OggLength(stream),
                ".mp3" => Mp3Length(stream),
                _ => 0f,
            };
        }
        catch (IOException) { return 0f; }
        catch (UnauthorizedAccessException) { return 0f; }
    }

    /// <summary>Length of a RIFF WAVE stream: data bytes over bytes per second.</summary>
    public static float WavLength(Stream stream)
    {
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(stream, head) || !Is(head, 0, "RIFF") || !Is(head, 8, "WAVE")) return 0f;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        long byteRate = 0;
        while (ReadExactly(stream, chunk))
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long start = stream.Position;
            if (Is(chunk, 0, "fmt "))
            {
                if (size < 16 || !ReadExactly(stream, fmt)) return 0f;
                int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
                if (byteRate == 0) byteRate = (long)sampleRate * blockAlign;
            }
            else if (Is(chunk, 0, "data"))
            {
                // A streamed writer may leave the size unset: count what the file holds.
                long available = stream.Length - start;
                if (size > available) size = available;
                return byteRate > 0 ? (float)((double)size / byteRate) : 0f;
            }
            long next = start + size + (size & 1);
            if (next > stream.Length) break;
            stream.Position = next;
        }
        return 0f;
    }

    /// <summary>Length of an Ogg Vorbis or Opus stream: the last page's granule position over the sample rate.</summary>
    public static float OggLength(Stream stream)
    {
        var first = new byte[Math.Min(stream.Length, 4096)];
        if (!ReadExactly(stream, first) || first.Length < 28 || !Is(first, 0, "OggS")) return 0f;
        int segments = first[26];
        int packet = 27 + segments;
        if (packet + 19 > first.Length) return 0f;
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(14));
        double rate;
        long preSkip = 0;
        if (first[packet] == 1 && Is(first, packet + 1, "vorbis"))
            rate = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(packet + 12));
        else if (Is(first, packet, "OpusHead"))
        {
            rate = 48000;
            preSkip = BinaryPrimitives.ReadUInt16LittleEndian(first.AsSpan(packet + 10));
        }
        else return 0f;
        if (rate <= 0) return 0f;

        // A page is at most 65307 bytes, so the last one starts within the tail.
        long tailStart = Math.Max(0, stream.Length - 70000);
        var tail = new byte[stream.Length - tailStart];
        stream.Position = tailStart;
        if (!ReadExactly(stream, tail)) return 0f;
        for (int i = tail.Length - 27; i >= 0; i--)
        {
            if (tail[i] != (byte)'O' || !Is(tail, i, "OggS") || tail[i + 4] != 0) continue;
            if (BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i + 14)) != serial) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            if (granule < 0) continue;
            return (float)(Math.Max(0, granule - preSkip) / rate);
        }
        return 0f;
    }

    private static readonly int[][] Mp3Bitrates =
    {
        new[] { 0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448 }, // MPEG-1 layer I
        new[] { 0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384 },    // MPEG-1 layer II
        new[] { 0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320 },     // MPEG-1 layer III
        new[] { 0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256 },    // MPEG-2/2.5 layer I
        new[] { 0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160 },         // MPEG-2/2.5 layers II, III
    };

    private static readonly int[][] Mp3SampleRates =
    {
        new[] { 11025, 12000, 8000 },  // MPEG-2.5
        Array.Empty<int>(),            // reserved
        new[] { 22050, 24000, 16000 }, // MPEG-2
        new[] { 44100, 48000, 32000 }, // MPEG-1
    };

    /// <summary>Length of an MP3 stream from its first frame (and a Xing/Info or VBRI header when present).</summary>
    public static float Mp3Length(Stream stream)
    {
        var buffer = new byte[Math.Min(stream.Length, 1 << 16)];
        if (!ReadExactly(stream, buffer)) return 0f;
        long offset = 0;
        if (buffer.Length >= 10 && Is(buffer, 0, "ID3"))
        {
            int tagSize = (buffer[6] & 0x7F) << 21 | (buffer[7] & 0x7F) << 14 | (buffer[8] & 0x7F) << 7 | (buffer[9] & 0x7F);
            offset = 10 + tagSize + ((buffer[5] & 0x10) != 0 ? 10 : 0);
            if (offset + 4 > stream.Length) return 0f;
            stream.Position = offset;
            buffer = new byte[Math.Min(stream.Length - offset, 1 << 16)];
            if (!ReadExactly(stream, buffer)) return 0f;
        }
        for (int i = 0; i + 4 <= buffer.Length; i++)
        {
            if (buffer[i] != 0xFF || (buffer[i + 1] & 0xE0) != 0xE0) continue;
            int version = (buffer[i + 1] >> 3) & 3;      // 3 MPEG-1, 2 MPEG-2, 0 MPEG-2.5
            int layer = (buffer[i + 1] >> 1) & 3;        // 3 layer I, 2 layer II, 1 layer III
            int bitrateIndex = buffer[i + 2] >> 4;
            int rateIndex = (buffer[i + 2] >> 2) & 3;
            if (version == 1 || layer == 0 || bitrateIndex == 0 || bitrateIndex == 15 || rateIndex == 3) continue;
            bool mpeg1 = version == 3;
            int sampleRate = Mp3SampleRates[version][rateIndex];
            int samplesPerFrame = layer == 3 ? 384 : layer == 2 || mpeg1 ? 1152 : 576;
            int table = mpeg1 ? 3 - layer : layer == 3 ? 3 : 4;
            int bitrate = Mp3Bitrates[table][bitrateIndex] * 1000;

            bool mono = (buffer[i + 3] >> 6) == 3;
            int xing = i + 4 + (mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17));
            if (xing + 12 <= buffer.Length && (Is(buffer, xing, "Xing") || Is(buffer, xing, "Info")))
            {
                uint flags = BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(xing + 4));
                if ((flags & 1) != 0)
                    return (float)((double)BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(xing + 8)) * samplesPerFrame / sampleRate);
            }
            int vbri = i + 4 + 32;
            if (vbri + 18 <= buffer.Length && Is(buffer, vbri, "VBRI"))
                return (float)((double)BinaryPrimitives.ReadUInt32BigEndian(buffer.AsSpan(vbri + 14)) * samplesPerFrame / sampleRate);

            long audioBytes = stream.Length - (offset + i);
            if (stream.Length >= 128)
            {
                Span<byte> tag = stackalloc byte[3];
                stream.Position = stream.Length - 128;
                if (ReadExactly(stream, tag) && tag[0] == 'T' && tag[1] == 'A' && tag[2] == 'G') audioBytes -= 128;
            }
            return (float)(audioBytes * 8.0 / bitrate);
        }
        return 0f;
    }

    private static bool ReadExactly(Stream stream, Span<byte> buffer)
    {
        try
        {
            stream.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException) { return false; }
    }

    private static bool Is(ReadOnlySpan<byte> data, int offset, string ascii)
    {
        if (offset < 0 || offset + ascii.Length > data.Length) return false;
        for (int i = 0; i < ascii.Length; i++)
            if (data[offset + i] != ascii[i]) return false;
        return true;
    }
}
