namespace ScratchCards.Framework.Tools;

/// <summary>
/// The one random generator of the game: every draw goes through it. The game never seeds the shared generator;
/// tests and simulators do, through <see cref="Seed"/>, to replay a run. While a card is drawn, its own seeded
/// stream stands in for it (<see cref="DrawFrom"/>), so the card follows from its seed alone.
/// </summary>
public static class GameRandom
{
    private static Random _random = new();
    private static SeededDraws? _card;

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>Back to an unseeded generator: a fresh game does not replay the draws of a seeded run before it.</summary>
    internal static void ResetState()
    {
        _random = new Random();
        _card = null;
    }

    /// <summary>Every draw until the scope ends comes from <paramref name="draws"/>.</summary>
    public static DrawScope DrawFrom(SeededDraws draws)
    {
        ArgumentNullException.ThrowIfNull(draws);
        var scope = new DrawScope(_card);
        _card = draws;
        return scope;
    }

    /// <summary>From <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/> (<paramref name="minInclusive"/> when they are equal).</summary>
    public static int Next(int minInclusive, long maxExclusive) =>
        _card?.Next(minInclusive, maxExclusive)
        ?? (int)_random.NextInt64(minInclusive, Math.Min(maxExclusive, (long)int.MaxValue + 1));

    /// <summary>Between the two values, both ends included.</summary>
    public static float Between(float min, float max)
    {
        if (_card is { } card) return card.Between(min, max);
        // Next() yields 0 .. int.MaxValue - 1, so the fraction reaches 1 exactly.
        double fraction = _random.Next() / (double)(int.MaxValue - 1);
        return (float)(min + (max - min) * fraction);
    }

    /// <summary>Ends a <see cref="DrawFrom"/>: the draws go back to where they came from before it.</summary>
    public readonly struct DrawScope : IDisposable
    {
        private readonly SeededDraws? _previous;

        internal DrawScope(SeededDraws? previous) => _previous = previous;

        public void Dispose() => _card = _previous;
    }
}
