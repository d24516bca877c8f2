/*
 * Checks SeededDraws on its own and as the source behind GameRandom. Fixed seeds make the exact
 * values repeatable, a chi-square test judges the spread over small ranges, and the last test
 * follows GameRandom through nested scopes back to its shared generator.
 */
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.Themes;

namespace ScratchCards.Game.Tests.Framework;

/// <summary>
/// The stream a card is drawn from: the documented construction (checked against values worked out apart from the
/// game's code), ranges of one value that take no draw, evenly spread ranges, and the shared generator handed back.
/// </summary>
public sealed class SeededDrawsTests
{
    /// <summary>
    /// The bytes 0 to 31 in order; the expected numbers below hold for this seed only.
    /// </summary>
    private static readonly byte[] CountingSeed = [.. Enumerable.Range(0, 32).Select(i => (byte)i)];

    [Fact]
    public void The_stream_is_hmac_sha256_in_counter_mode_read_as_big_endian_words_with_rejection()
    {
        var draws = new SeededDraws(CountingSeed);
        int[] values = [.. Enumerable.Range(0, 5).Select(_ => draws.Next(0, 1000))];
        Assert.Equal([705, 500, 841, 369, 39], values);
        Assert.Equal(7, draws.Next(7, 8));
        // Five draws took five words, so none was rejected here, and the one-value range 7 to 8
        // took none.
        Assert.Equal(5, draws.WordsTaken);
        Assert.Equal(4, draws.Next(-5, 6));
        Assert.Equal(0.810078165f, draws.Between(0f, 1f), 6);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(33)]
    public void A_seed_is_32_bytes(int length) =>
        Assert.Throws<ArgumentException>(() => new SeededDraws(new byte[length]));

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 11)]
    [InlineData(-4, 5)]
    public void Every_value_of_a_range_is_as_likely(int lo, int hi)
    {
        // Gives each range its own stream: 0 to 3 uses 93, 1 to 11 uses 342 and -4 to 5 uses 151.
        var draws = SeededDeals.Stream(hi * 31 + lo);
        int[] seen = new int[hi - lo];
        // Subtracting lo turns the value into an index, so -4 counts at 0 and 4 at 8.
        for (int i = 0; i < 30000; i++) seen[draws.Next(lo, hi) - lo]++;
        ChiSquare.AssertUniform(seen);
    }

    [Fact]
    public void A_scope_hands_the_draws_to_the_card_and_back_to_the_shared_generator()
    {
        var first = new SeededDraws(CountingSeed);
        using (GameRandom.DrawFrom(first))
        {
            Assert.Equal(705, GameRandom.Next(0, 1000));
            var inner = new SeededDraws(CountingSeed);
            using (GameRandom.DrawFrom(inner)) Assert.Equal(705, GameRandom.Next(0, 1000));
            // The inner stream has the same seed but its own position. After it ends, the outer
            // one goes on with its second value, 500, instead of starting again at 705.
            Assert.Equal(500, GameRandom.Next(0, 1000));
        }
        GameRandom.Seed(3);
        Assert.Equal(new Random(3).NextInt64(0, 1000), GameRandom.Next(0, 1000));
    }
}
