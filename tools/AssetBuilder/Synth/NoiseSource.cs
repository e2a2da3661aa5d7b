namespace AssetBuilder.Synth;

/// <summary>White noise from a fixed seed (xorshift), so every build makes the same sounds.</summary>
internal sealed class NoiseSource(uint seed = 0x9E3779B9u)
{
    private uint _state = seed == 0 ? 1u : seed;

    /// <summary>The next value, evenly spread over [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / 2147483648.0 - 1.0);
    }
}
