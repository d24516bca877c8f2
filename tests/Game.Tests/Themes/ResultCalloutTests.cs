/*
 * Plays eight cards in a row for each catalogue theme in both currency modes and compares the
 * call-out's texts with the change in each balance. Balances are noted before play and subtracted
 * afterwards, because they carry over from card to card. The first half uses the bundled odds, and
 * from the fifth card on the count tables force a winner. The win marks on the card face have to
 * agree with whether anything was paid.
 */
using System.Globalization;
using System.Reflection;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Events;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using UIEvent;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The call-out of a settled card says exactly what the card credited, currency by currency.</summary>
public sealed class ResultCalloutTests
{
    private const int CardsPerTheme = 8;
    /// <summary>
    /// A fixed culture keeps the expected separators independent of the machine the tests run on.
    /// </summary>
    private static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    public static TheoryData<int, bool> EveryThemeInBothModes()
    {
        var cases = new TheoryData<int, bool>();
        // Cases come from the catalogue, so a theme added there is tested without a change here.
        foreach (int theme in ThemeCatalogue.Numbers)
        {
            cases.Add(theme, false);
            cases.Add(theme, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryThemeInBothModes))]
    public void TheCalloutShowsWhatTheCardCredited(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        // Fetched once after Open and used for all the cards, so the item has to keep the same
        // call-out between deals.
        ResultCallout callout = table.Item._callout!;
        bool sawWin = false;
        for (int card = 0; card < CardsPerTheme; card++)
        {
            // The bundled odds first, then cards that must pay, so a win is always among them.
            if (card == CardsPerTheme / 2) OneWinningCellPerTable(table);
            if (card > 0)
            {
                // Open has already dealt the first card. For later ones the event and a second of
                // steps bring the next card, after any change to the tables.
                EventCenter.SendEvent(EventType.RestGame);
                table.Bed.StepSeconds(1f);
            }
            Assert.False(callout.View.ActiveSelf, "The last card's call-out is still up on a fresh card.");
            (int coins, float cents, int scissors) = (table.Data.CurrentCoin, table.Data.CurrentDollar, table.Data.CurrentScissors);
            table.PlayCard();

            int paidCoins = table.Data.CurrentCoin - coins;
            int paidCents = (int)(table.Data.CurrentDollar - cents);
            int paidScissors = table.Data.CurrentScissors - scissors;
            Assert.True(callout.View.ActiveInHierarchy, "The settled card has no call-out.");
            Assert.Equal(paidCoins > 0 ? "+" + paidCoins.ToString("N0", Numbers) : "", callout.CoinText);
            // Cents become dollars in decimal arithmetic, so no rounding creeps in: 1234 cents
            // read "+$12.34". A currency that paid nothing must leave its text empty.
            Assert.Equal(paidCents > 0 ? "+" + (paidCents / 100m).ToString("$#,0.00", Numbers) : "", callout.DollarText);
            Assert.Equal(paidScissors > 0 ? "x" + paidScissors.ToString("N0", Numbers) : "", callout.ScissorsText);
            bool paid = paidCoins > 0 || paidCents > 0 || paidScissors > 0;
            Assert.Equal(!paid, callout.SaysNoWin);
            // A card that paid marks the cells that won; one that did not marks none.
            Assert.Equal(paid, Marks(table.Table.View).Any(mark => mark.ActiveSelf));
            sawWin |= paid;
        }
        Assert.True(sawWin, $"No card of theme {theme} won; the check saw no amount.");
        Assert.Empty(table.Bed.Scene.Faults);
    }

    /// <summary>
    /// Walks the tree recursively and keeps the views with the mark's name, whether they are on or
    /// off; the caller looks at ActiveSelf.
    /// </summary>
    private static IEnumerable<View> Marks(View view) =>
        view.Children.SelectMany(Marks).Prepend(view).Where(v => v.Name == CardFaceBuilder.WinMarkName);

    // Every count table of the theme draws one winning cell.
    private static void OneWinningCellPerTable(CardTableBed table)
    {
        // Theme numbers start at 1, list positions at 0.
        ITheme theme = table.Data.Themes[table.ThemeNumber - 1];
        // Reflection finds the count tables whatever their names, so theme 9 gets both its single
        // and its double table changed. Only public fields of exactly this list type are matched.
        foreach (FieldInfo field in theme.GetType().GetFields().Where(f => f.FieldType == typeof(List<RewardCount>)))
            CardTableBed.Replace((List<RewardCount>)field.GetValue(theme)!, new RewardCount(1, 1));
    }
}
