namespace ScratchCards.Framework.Tools;

/// <summary>The random-range draws of the game (all from <see cref="GameRandom"/>).</summary>
public static class ExtRandom
{
    /// <summary>
    /// Uniform between the smaller and the larger value, the larger one included only when <paramref name="inclusive"/>
    /// is true: ToRandom(5, 3, true) is 3, 4 or 5; ToRandom(5, 3, false) is 3 or 4; ToRandom(4, 4, false) is 4.
    /// </summary>
    public static int ToRandom(this int value1, int value2, bool inclusive)
    {
        int lo = Math.Min(value1, value2);
        long hi = (long)Math.Max(value1, value2) + (inclusive ? 1 : 0);
        return GameRandom.Next(lo, hi);
    }

    /// <summary>Uniform between the smaller and the larger value, both ends included.</summary>
    public static float ToRandom(this float value1, float value2) =>
        GameRandom.Between(Math.Min(value1, value2), Math.Max(value1, value2));
}
