namespace ScratchCards.AssetGen.Painting;

/// <summary>Hash-based value noise and a seeded generator: the same numbers on every run and machine.</summary>
public static class Noise
{
    /// <summary>A hash of the integer lattice point to -1..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return ((h & 0xFFFFFF) / (float)0xFFFFFF * 2f) - 1f;
        }
    }

    /// <summary>Smooth value noise, -1..1, with features about `cell` units wide.</summary>
    public static float Value(float x, float y, float cell, int seed)
    {
        x /= cell;
        y /= cell;
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3 - (2 * fx));
        fy = fy * fy * (3 - (2 * fy));
        float a = Hash(ix, iy, seed) + ((Hash(ix + 1, iy, seed) - Hash(ix, iy, seed)) * fx);
        float b = Hash(ix, iy + 1, seed) + ((Hash(ix + 1, iy + 1, seed) - Hash(ix, iy + 1, seed)) * fx);
        return a + ((b - a) * fy);
    }
}
