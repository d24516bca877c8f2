namespace ScratchCards.Game.Tests.Themes;

/// <summary>Pearson's chi-square against expected counts, at p = 0.001: a fair draw passes 999 times in 1000.</summary>
internal static class ChiSquare
{
    // Upper 0.1 % points by degrees of freedom.
    private static readonly double[] Bound = [0, 10.83, 13.82, 16.27, 18.47, 20.52, 22.46, 24.32, 26.12, 27.88, 29.59, 31.26, 32.91];

    /// <summary>Classes expected never to occur must not occur; the others must fit their expected counts.</summary>
    public static void AssertFits(IReadOnlyList<int> seen, IReadOnlyList<double> expected)
    {
        Assert.Equal(expected.Count, seen.Count);
        double chi = 0;
        int classes = 0;
        for (int i = 0; i < seen.Count; i++)
        {
            if (expected[i] == 0)
            {
                Assert.Equal(0, seen[i]);
                continue;
            }
            chi += (seen[i] - expected[i]) * (seen[i] - expected[i]) / expected[i];
            classes++;
        }
        Assert.True(chi < Bound[classes - 1], $"Chi-square {chi:F2} over {classes} classes: seen {string.Join(",", seen)}.");
    }

    /// <summary>Every class equally likely.</summary>
    public static void AssertUniform(IReadOnlyList<int> seen) =>
        AssertFits(seen, [.. seen.Select(_ => seen.Sum() / (double)seen.Count)]);
}
