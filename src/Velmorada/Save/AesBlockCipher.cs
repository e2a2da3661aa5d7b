namespace Velmorada.Save;

/// <summary>
/// The AES block cipher of FIPS 197: one 16-byte block at a time under a 128, 192 or 256-bit key. Written here
/// so that the save file's few hundred bytes need no native crypto library in the process.
/// </summary>
/// <remarks>
/// The state is the standard's: byte <c>r + 4c</c> of a block is row r, column c. The round keys are expanded
/// once; encrypting and decrypting only read them and work on the stack, so one instance may be shared by threads.
/// </remarks>
internal sealed class AesBlockCipher
{
    /// <summary>The block size in bytes (128 bits).</summary>
    public const int BlockSize = 16;

    private static readonly byte[] _sBox = new byte[256];
    private static readonly byte[] _inverseSBox = new byte[256];
    // Products by the inverse mixing's coefficients, looked up: the bitwise product made a save's load take 0.4 ms.
    private static readonly byte[] _times9 = new byte[256];
    private static readonly byte[] _times11 = new byte[256];
    private static readonly byte[] _times13 = new byte[256];
    private static readonly byte[] _times14 = new byte[256];

    private readonly byte[] _roundKeys;
    private readonly int _rounds;

    static AesBlockCipher()
    {
        // FIPS 197, 5.1.1: the multiplicative inverse in GF(2^8) (0 for 0), then the affine transformation.
        for (int x = 0; x < 256; x++)
        {
            byte b = Inverse((byte)x);
            byte s = (byte)(b ^ RotateLeft(b, 1) ^ RotateLeft(b, 2) ^ RotateLeft(b, 3) ^ RotateLeft(b, 4) ^ 0x63);
            _sBox[x] = s;
            _inverseSBox[s] = (byte)x;
            _times9[x] = Multiply((byte)x, 0x09);
            _times11[x] = Multiply((byte)x, 0x0b);
            _times13[x] = Multiply((byte)x, 0x0d);
            _times14[x] = Multiply((byte)x, 0x0e);
        }
    }

    /// <summary>Expands <paramref name="key"/>, which must be 16, 24 or 32 bytes long.</summary>
    public AesBlockCipher(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new ArgumentException("An AES key is 16, 24 or 32 bytes long.", nameof(key));
        int keyWords = key.Length / 4;
        _rounds = keyWords + 6;
        _roundKeys = ExpandKey(key, keyWords, _rounds);
    }

    /// <summary>The key size in bits.</summary>
    public int KeySize => (_rounds - 6) * 32;

    /// <summary>Encrypts one block; <paramref name="output"/> may be <paramref name="input"/> itself.</summary>
    public void EncryptBlock(ReadOnlySpan<byte> input, Span<byte> output)
    {
        Span<byte> state = stackalloc byte[BlockSize];
        input[..BlockSize].CopyTo(state);
        AddRoundKey(state, 0);
        for (int round = 1; round < _rounds; round++)
        {
            Substitute(state, _sBox);
            ShiftRows(state);
            MixColumns(state);
            AddRoundKey(state, round);
        }
        Substitute(state, _sBox);
        ShiftRows(state);
        AddRoundKey(state, _rounds);
        state.CopyTo(output[..BlockSize]);
    }

    /// <summary>Decrypts one block (the inverse cipher); <paramref name="output"/> may be <paramref name="input"/> itself.</summary>
    public void DecryptBlock(ReadOnlySpan<byte> input, Span<byte> output)
    {
        Span<byte> state = stackalloc byte[BlockSize];
        input[..BlockSize].CopyTo(state);
        AddRoundKey(state, _rounds);
        for (int round = _rounds - 1; round > 0; round--)
        {
            InverseShiftRows(state);
            Substitute(state, _inverseSBox);
            AddRoundKey(state, round);
            InverseMixColumns(state);
        }
        InverseShiftRows(state);
        Substitute(state, _inverseSBox);
        AddRoundKey(state, 0);
        state.CopyTo(output[..BlockSize]);
    }

    public override string ToString() => nameof(AesBlockCipher);

    // FIPS 197, 5.2: Nb * (Nr + 1) words of 4 bytes, the key itself first.
    private static byte[] ExpandKey(ReadOnlySpan<byte> key, int keyWords, int rounds)
    {
        int words = 4 * (rounds + 1);
        var w = new byte[4 * words];
        key.CopyTo(w);
        Span<byte> temp = stackalloc byte[4];
        byte roundConstant = 1;
        for (int i = keyWords; i < words; i++)
        {
            w.AsSpan(4 * (i - 1), 4).CopyTo(temp);
            if (i % keyWords == 0)
            {
                // RotWord, SubWord, then Rcon[i / Nk] on the first byte.
                byte first = temp[0];
                temp[0] = (byte)(_sBox[temp[1]] ^ roundConstant);
                temp[1] = _sBox[temp[2]];
                temp[2] = _sBox[temp[3]];
                temp[3] = _sBox[first];
                roundConstant = Times2(roundConstant);
            }
            else if (keyWords > 6 && i % keyWords == 4)
            {
                for (int j = 0; j < 4; j++) temp[j] = _sBox[temp[j]];
            }
            for (int j = 0; j < 4; j++) w[4 * i + j] = (byte)(w[4 * (i - keyWords) + j] ^ temp[j]);
        }
        return w;
    }

    private void AddRoundKey(Span<byte> state, int round)
    {
        ReadOnlySpan<byte> roundKey = _roundKeys.AsSpan(round * BlockSize, BlockSize);
        for (int i = 0; i < BlockSize; i++) state[i] ^= roundKey[i];
    }

    private static void Substitute(Span<byte> state, byte[] box)
    {
        for (int i = 0; i < BlockSize; i++) state[i] = box[state[i]];
    }

    // Row r moves r columns to the left.
    private static void ShiftRows(Span<byte> state)
    {
        Span<byte> old = stackalloc byte[BlockSize];
        state.CopyTo(old);
        for (int r = 1; r < 4; r++)
            for (int c = 0; c < 4; c++)
                state[r + 4 * c] = old[r + 4 * ((c + r) % 4)];
    }

    private static void InverseShiftRows(Span<byte> state)
    {
        Span<byte> old = stackalloc byte[BlockSize];
        state.CopyTo(old);
        for (int r = 1; r < 4; r++)
            for (int c = 0; c < 4; c++)
                state[r + 4 * ((c + r) % 4)] = old[r + 4 * c];
    }

    // Each column times the fixed polynomial {03}x^3 + {01}x^2 + {01}x + {02}.
    private static void MixColumns(Span<byte> state)
    {
        for (int c = 0; c < 4; c++)
        {
            Span<byte> col = state.Slice(4 * c, 4);
            byte a0 = col[0], a1 = col[1], a2 = col[2], a3 = col[3];
            col[0] = (byte)(Times2(a0) ^ Times3(a1) ^ a2 ^ a3);
            col[1] = (byte)(a0 ^ Times2(a1) ^ Times3(a2) ^ a3);
            col[2] = (byte)(a0 ^ a1 ^ Times2(a2) ^ Times3(a3));
            col[3] = (byte)(Times3(a0) ^ a1 ^ a2 ^ Times2(a3));
        }
    }

    // Each column times the inverse polynomial {0b}x^3 + {0d}x^2 + {09}x + {0e}.
    private static void InverseMixColumns(Span<byte> state)
    {
        for (int c = 0; c < 4; c++)
        {
            Span<byte> col = state.Slice(4 * c, 4);
            byte a0 = col[0], a1 = col[1], a2 = col[2], a3 = col[3];
            col[0] = (byte)(_times14[a0] ^ _times11[a1] ^ _times13[a2] ^ _times9[a3]);
            col[1] = (byte)(_times9[a0] ^ _times14[a1] ^ _times11[a2] ^ _times13[a3]);
            col[2] = (byte)(_times13[a0] ^ _times9[a1] ^ _times14[a2] ^ _times11[a3]);
            col[3] = (byte)(_times11[a0] ^ _times13[a1] ^ _times9[a2] ^ _times14[a3]);
        }
    }

    // xtime: multiplication by x modulo x^8 + x^4 + x^3 + x + 1.
    private static byte Times2(byte a) => (byte)((a << 1) ^ ((a & 0x80) != 0 ? 0x1b : 0));

    private static byte Times3(byte a) => (byte)(Times2(a) ^ a);

    private static byte Multiply(byte a, byte b)
    {
        byte product = 0;
        for (; b != 0; b >>= 1)
        {
            if ((b & 1) != 0) product ^= a;
            a = Times2(a);
        }
        return product;
    }

    // a^254 is a's inverse in GF(2^8), since a^255 = 1 for every a but 0 (which gives 0, as the standard wants).
    private static byte Inverse(byte a)
    {
        byte result = 1;
        byte power = a;
        for (int e = 254; e != 0; e >>= 1)
        {
            if ((e & 1) != 0) result = Multiply(result, power);
            power = Multiply(power, power);
        }
        return result;
    }

    private static byte RotateLeft(byte b, int n) => (byte)((b << n) | (b >> (8 - n)));
}
