/*
 * Plays one seeded card twice on fresh beds, once scratched by PlayCard and once ended by Reveal,
 * and compares a text of what each run left behind. The texts can match only because Play seeds
 * both GameRandom and the ledger before it opens the card, so both runs are dealt the same cells.
 * A second test holds when Reveal is accepted: refused while the deal runs, taken once, refused
 * after that.
 */
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>Reveal finishes a dealt card as the finger does: same cells, payout, reports, counters and masks.</summary>
public sealed class RevealTests
{
    [Theory]
    [InlineData(1, true, 11)]
    [InlineData(1, false, 12)]
    [InlineData(2, true, 21)]
    [InlineData(4, true, 41)]
    [InlineData(7, true, 71)]
    [InlineData(7, false, 72)]
    [InlineData(8, true, 81)]
    [InlineData(9, true, 91)]
    public void A_revealed_card_settles_exactly_as_the_same_card_scratched(int theme, bool dollar, int seed)
    {
        string scratched = Play(theme, dollar, seed, bed => bed.PlayCard());
        string revealed = Play(theme, dollar, seed, bed =>
        {
            // Reveal returns true when it takes the card, but the result still plays out over game
            // time, so the bed is stepped before anything is read.
            Assert.True(bed.Table.Reveal());
            bed.Bed.StepSeconds(CardTableBed.ResultSeconds);
        });

        Assert.Equal(scratched, revealed);
    }

    [Fact]
    public void Reveal_acts_once_per_dealt_card_and_never_during_the_deal()
    {
        using var bed = new CardTableBed(1, dollar: true);
        bed.Table.ShowOrHide(true, 0);
        // No time has passed since ShowOrHide, so the deal is still running.
        Assert.False(bed.Table.Reveal());

        bed.Bed.StepSeconds(1f);
        Assert.True(bed.Table.Reveal());
        Assert.False(bed.Table.Reveal());
        bed.Bed.StepSeconds(CardTableBed.ResultSeconds);

        // A single check and a counter of 1 show that the refused calls settled nothing.
        Assert.Single(bed.LevelChecks);
        Assert.Equal(1, bed.ThemeCounter);
    }

    // Everything the card left behind, as one text to compare.
    private static string Play(int theme, bool dollar, int seed, Action<CardTableBed> finish)
    {
        using var bed = new CardTableBed(theme, dollar);
        // The same card both times: its seed, and the draws around it.
        GameRandom.Seed(seed);
        // Must be in place before Open, which deals the card from this seed.
        Singleton<CardLedger>.Instance.NewSeed = new SeededDeals(seed).NextSeed;
        bed.Open();
        finish(bed);
        return string.Join(" | ",
            string.Join(",", bed.Issued), string.Join(",", bed.Panels), string.Join(",", bed.LevelChecks),
            string.Join(",", bed.Reports), string.Join(",", bed.Masks), bed.ThemeCounter, bed.Data.ScratchCountTotal,
            bed.Data.CurrentCoin, bed.Data.CurrentDollar, bed.Data.CurrentScissors, bed.Item.dollarValue, bed.Item.coinValue,
            bed.Data.ScratchMaxTotal, bed.Ads.isCDFinish);
    }
}
