using System.Buffers.Binary;
using System.Runtime.Serialization;
using System.Text;

namespace Velmorada.Save;

/// <summary>
/// A forward-only cursor over the stream's bytes: little-endian integers, and strings whose UTF-8 bytes follow
/// their length. Every read checks the bytes left first, so a truncated stream fails with
/// <see cref="SerializationException"/> and no length read from the stream can ask for more than the stream holds.
/// </summary>
internal sealed class NrbfInput(ReadOnlyMemory<byte> bytes)
{
    // Strings up to this many bytes are decoded on their own; longer ones in one run with the characters.
    private const int ShortString = 128;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly Decoder _decoder = StrictUtf8.GetDecoder();
    private int _position;

    public int Remaining => bytes.Length - _position;

    public byte ReadByte() => Take(1)[0];

    public short ReadInt16() => BinaryPrimitives.ReadInt16LittleEndian(Take(2));

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>A count of things that each take at least <paramref name="bytesEach"/> bytes of what is left.</summary>
    public int ReadCount(string what, int bytesEach = 1)
    {
        int count = ReadInt32();
        if (count < 0 || (long)count * bytesEach > Remaining)
            throw new SerializationException($"The stream gives {count} as the {what}, more than it holds.");
        return count;
    }

    public void Skip(long count)
    {
        if (count > Remaining) throw Truncated();
        _position += (int)count;
    }

    /// <summary>
    /// A string: its byte length in 7-bit groups, low first, then UTF-8, decoded as the runtime's own readers
    /// decode it. A string of up to 128 bytes is decoded on its own and must be well-formed. A longer one is
    /// decoded in one run with the other long strings and the characters, so a sequence cut off at its end is
    /// carried into the next of those instead of failing. Any malformed sequence fails the stream.
    /// </summary>
    public string ReadString()
    {
        ReadOnlySpan<byte> text = Take(ReadStringLength());
        try
        {
            if (text.Length <= ShortString) return StrictUtf8.GetString(text);
            // A sequence carried in from before adds at most two characters.
            char[] chars = new char[text.Length + 2];
            return new string(chars, 0, _decoder.GetChars(text, chars, flush: false));
        }
        catch (DecoderFallbackException)
        {
            throw new SerializationException("A string is not well-formed UTF-8.");
        }
    }

    /// <summary>One character: UTF-8 bytes, one at a time, until they make a single UTF-16 unit.</summary>
    public char ReadChar()
    {
        Span<char> decoded = stackalloc char[1];
        try
        {
            while (true)
                if (_decoder.GetChars(Take(1), decoded, flush: false) == 1) return decoded[0];
        }
        catch (Exception e) when (e is DecoderFallbackException or ArgumentException)
        {
            throw new SerializationException("A character is not one well-formed UTF-8 character.");
        }
    }

    private int ReadStringLength()
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            byte b = ReadByte();
            if (shift == 28 && b > 0x07)
                throw new SerializationException("A string's length is malformed.");
            length |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) return length;
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw Truncated();
        ReadOnlySpan<byte> span = bytes.Span.Slice(_position, count);
        _position += count;
        return span;
    }

    private static SerializationException Truncated() => new("The record stream ends before its message end.");
}
