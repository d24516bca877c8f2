namespace ScratchCards.AssetGen.Painting;

/// <summary>xorshift32: a tiny seeded generator so placements of sparkles and confetti never change between runs.</summary>
public sealed class Rng(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    public float Range(float a, float b) => a + ((b - a) * Next());
}
