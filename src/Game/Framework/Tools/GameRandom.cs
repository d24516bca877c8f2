namespace ScratchCards.Framework.Tools;

/// <summary>
/// The one random generator of the game: every draw goes through it. The game never seeds it; tests and
/// simulators do, through <see cref="Seed"/>, to replay a run.
/// </summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Back to an unseeded generator: a fresh game does not replay the draws of a seeded run before it.</summary>
    internal static void ResetState() => _random = new Random();

    /// <summary>From <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/> (<paramref name="minInclusive"/> when they are equal).</summary>
    public static int Next(int minInclusive, long maxExclusive) => (int)_random.NextInt64(minInclusive, Math.Min(maxExclusive, (long)int.MaxValue + 1));

    /// <summary>Between the two values, both ends included.</summary>
    public static float Between(float min, float max)
    {
        // Next() yields 0 .. int.MaxValue - 1, so the fraction reaches 1 exactly.
        double fraction = _random.Next() / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * fraction);
    }
}
