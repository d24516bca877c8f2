namespace ScratchCards.Game.Tests.Themes;

/// <summary>Pearson's goodness-of-fit at p = 0.001: a fair draw passes 999 times in 1000, a wrong one fails.</summary>
internal static class ChiSquare
{
    // The upper 0.1 % point of the standard normal.
    private const double Z = 3.0902;

    /// <summary>The 0.1 % critical value for <paramref name="degrees"/> degrees of freedom (Wilson–Hilferty).</summary>
    public static double Bound(int degrees)
    {
        double k = degrees;
        double t = 1 - (2 / (9 * k)) + (Z * Math.Sqrt(2 / (9 * k)));
        return k * t * t * t;
    }

    /// <summary>The counts fit the expected counts; a class expected never must be seen never.</summary>
    public static void AssertFits(IReadOnlyList<int> seen, IReadOnlyList<double> expected)
    {
        Assert.Equal(expected.Count, seen.Count);
        double chi = 0;
        int classes = 0;
        for (int i = 0; i < seen.Count; i++)
        {
            if (expected[i] == 0)
            {
                Assert.True(seen[i] == 0, $"Class {i} was expected never and seen {seen[i]} times.");
                continue;
            }
            chi += (seen[i] - expected[i]) * (seen[i] - expected[i]) / expected[i];
            classes++;
        }
        Assert.True(classes >= 2, "A fit needs at least two possible classes.");
        Assert.True(chi < Bound(classes - 1), $"Chi-square {chi:F2} over {classes} classes (bound {Bound(classes - 1):F2}): seen {string.Join(",", seen)}.");
    }

    /// <summary>Counts drawn with these relative weights fit them.</summary>
    public static void AssertFitsWeights(IReadOnlyList<int> seen, IReadOnlyList<double> weights)
    {
        double n = seen.Sum(), total = weights.Sum();
        AssertFits(seen, [.. weights.Select(w => n * w / total)]);
    }

    /// <summary>Every class equally likely.</summary>
    public static void AssertUniform(IReadOnlyList<int> seen) =>
        AssertFits(seen, [.. seen.Select(_ => seen.Sum() / (double)seen.Count)]);
}
