/*
 * Checks theme tables as built things: constructors and rule wiring that must refuse what does not
 * fit, the printed geometry before and after play, and the dust under the brush. Tests that play
 * go through CardTableBed in a set order: construct it, replace the reward tables if the outcome
 * matters, Open to run the deal, then scratch and release. The two wiring tests skip the deal and
 * assemble views by hand, with Callout supplying the result call-out they need. Positions are
 * compared as canvas bounds with a small tolerance for rounding.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Scratch;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.Layouts;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Game.Tests.Themes;

/// <summary>The printed card tables: sound on the canvas in both modes, dealt and settled, and the brush's foil dust.</summary>
public sealed class CardTableLayoutTests
{
    /// <summary>
    /// Starts from a complete set of views that is accepted, then spoils one argument at a time, so
    /// each refusal can be put down to that argument. Assert.Throws wants the exact type: an empty
    /// surface list must give ArgumentException itself, a null view or item ArgumentNullException.
    /// </summary>
    [Fact]
    public void ATableRefusesViewsThatAreMissingOrHaveNoSurface()
    {
        var card = new View("Card");
        View content = card.AddChild("Content"), scratch = card.AddChild("Scratch"), cover = card.AddChild("Cover");
        Text prize = card.AddChild("Prize").AddComponent<Text>();
        ScratchSurface[] surfaces = [scratch.AddComponent<ScratchSurface>()];
        var result = new CardResultViews(card.AddChild("Overlay").AddComponent<Engine.Skeletal.SkeletonAnimation>(), Callout(card));
        // One empty group of cells is enough here, as the table only has to receive an item that
        // is not null.
        var item = new ScratchItem1(new CardRulesViews<SymbolsType1>([[]], result));

        Assert.NotNull(new ThemeTableViews(content, prize, surfaces, scratch, cover, item));
        Assert.Throws<ArgumentException>(() => new ThemeTableViews(content, prize, [], scratch, cover, item));
        Assert.Throws<ArgumentNullException>(() => new ThemeTableViews(content, null!, surfaces, scratch, cover, item));
        Assert.Throws<ArgumentNullException>(() => new ThemeTableViews(content, prize, surfaces, scratch, cover, null!));
    }

    // Rules wired onto a card of another shape fail as the table is built, naming what does not fit.
    [Theory]
    [InlineData(1, 4, "is Number, not Icons")] // icon rules on number cells
    [InlineData(3, 1, "is Icons, not Score")] // the score duel on icon cells
    [InlineData(2, 8, "play 3 band(s) of cells; the card has 1")] // the group card on a card without bands
    [InlineData(6, 4, "exactly one winning number")] // one lucky number, two printed
    public void RulesOnACardOfAnotherShapeFailAsTheyAreWired(int rules, int face, string message)
    {
        using var bed = new GameTestBed();
        View holder = bed.Canvas.AddChild("Holder");
        // The face comes from one theme and the rules from another: the row (1, 4) prints theme
        // 4's card and wires theme 1's rules onto it.
        CardFace printed = ThemeCards.ForTheme(face)!.Face;
        CardViews card = CardFaceBuilder.Build(holder, printed);
        var result = new CardResultViews(holder.AddChild("Overlay").AddComponent<Engine.Skeletal.SkeletonAnimation>(), Callout(holder));

        Exception refused = Assert.ThrowsAny<Exception>(() => ThemeCards.ForTheme(rules)!.WireRules(card, printed, result));

        // ThrowsAny lets every exception type through, so this narrows it to a deliberate refusal;
        // a NullReferenceException from half-wired views would fail here.
        Assert.True(refused is InvalidOperationException or ArgumentException, refused.ToString());
        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Samples the crowns over about a second of the result, because a pulsing crown that fits at
    /// rest could still overlap at its largest.
    /// </summary>
    [Fact]
    public void ThemeNinesCrownStaysInItsCellClearOfThePrizeWhilePulsing()
    {
        using var table = new CardTableBed(9, dollar: false);
        // The only count is 3, so each card has winning cells and therefore crowns; coin and
        // scissors prizes put both kinds of label below them.
        table.UseTables([new RewardCount(3, 1)], [new RewardItem(RewardsType.Coin, 1, 1), new RewardItem(RewardsType.Scissors, 1, 1), new RewardItem(RewardsType.Coin, 2, 1)]);
        table.Open();
        foreach (ScratchSurface surface in table.Table._scratchs) table.ScratchOff(surface);
        table.Bed.Host.PointerUp();

        View card = table.Table.View;
        var crowns = new List<View>();
        for (float t = 0f; t < 1f; t += 0.1f)
        {
            table.Bed.StepSeconds(0.1f);
            // FindDescendant may give null for a name, and OfType drops those, so the loop visits
            // only the cells that were found.
            foreach (View cell in Enumerable.Range(0, 12).Select(i => card.FindDescendant(CardFaceBuilder.CellName(i))).OfType<View>())
            {
                View crown = cell.FindDescendant(CardFaceBuilder.RewardName)!;
                if (!crown.ActiveSelf) continue;
                crowns.Add(crown);
                Engine.Mathematics.Rect drawn = crown.Rect.CanvasBounds, prize = cell.FindDescendant(CardFaceBuilder.PrizeName)!.Rect.CanvasBounds;
                // Y grows upwards: the crown's lower edge must stay at or above the prize's upper
                // edge, give or take half a unit.
                Assert.True(drawn.Y >= prize.YMax - 0.5f, $"The crown of {cell.Name} reaches down to {drawn.Y}, into its prize at {prize.YMax}.");
                Assert.True(drawn.YMax <= cell.Rect.CanvasBounds.YMax + 0.5f, $"The crown of {cell.Name} pokes out of its cell.");
            }
        }
        // With no crown showing, the loop would assert nothing and the test would pass empty; this
        // rules that out.
        Assert.NotEmpty(crowns);
    }

    /// <summary>
    /// Theme 2 is listed by hand in both modes, beside the rows borrowed from the other two test
    /// classes.
    /// </summary>
    [Theory]
    [MemberData(nameof(CardPlayTests.ThemesAndModes), MemberType = typeof(CardPlayTests))]
    [MemberData(nameof(WinningSymbolCardTests.ThemesAndModes), MemberType = typeof(WinningSymbolCardTests))]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void ATableIsSoundWhenDealtAndWhenSettled(int theme, bool dollar)
    {
        using var table = new CardTableBed(theme, dollar);
        table.Open();
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);
        Assert.All(table.Table._scratchs, s => Assert.True(s.IsActiveAndEnabled));

        // Settling changes what is shown, so the same check runs again on the finished card; the
        // fault list is read last to cover the deal and the play together.
        table.PlayCard();
        ScreenChecks.AssertSound(table.Bed.Scene, table.Table.View);
        Assert.Empty(table.Bed.Scene.Faults);
    }

    [Theory]
    [InlineData(540f, 1400f)]
    [InlineData(1000f, 700f)]
    public void ATableInASmallerParentShrinksItsCardToFitAndStillPlays(float width, float height)
    {
        using var table = new CardTableBed(5, dollar: false, parentSize: new System.Numerics.Vector2(width, height));
        // The only winner count is 0, so the card loses and the play needs no payout to finish.
        table.UseTables([new RewardCount(0, 1)], [new RewardItem(Scripts.Common.RewardsType.Coin, 1, 1)]);
        table.Open();
        Engine.Mathematics.Rect room = table.Table.View.Rect.CanvasBounds;
        Engine.Mathematics.Rect card = table.Item.View.Rect.CanvasBounds;
        Assert.True(card.X >= room.X - 0.5f && card.XMax <= room.XMax + 0.5f && card.Y >= room.Y - 0.5f && card.YMax <= room.YMax + 0.5f,
            $"The card {card} spills out of its table {room}.");
        // One side is enough: a card that keeps its proportions generally fills either the width
        // or the height of its room, not both.
        Assert.True(card.Width >= room.Width - 1f || card.Height >= room.Height - 1f, "The card does not use the room it has.");

        table.PlayCard();
        // The card counts as scratched only if the pointer still reaches its foil at the reduced
        // size.
        Assert.Equal(1, table.Data.ScratchCountTotal);
    }

    [Fact]
    public void FoilDustSpringsFromTheBrushAndSettles()
    {
        using var table = new CardTableBed(1, dollar: false);
        table.Open();
        ScratchDust dust = table.Table.View.GetComponentInChildren<ScratchDust>()!;
        Assert.Equal(0, dust.Visible);

        // Partial coverage leaves the pointer down, so the brush is still at work when the next
        // step is taken and flecks are counted.
        table.ScratchOff(table.Table._scratchs[0], 0.3f);
        table.Bed.Step();
        Assert.InRange(dust.Visible, 1, ScratchDust.FleckCount);

        // Release comes first so that no new flecks spring; after one full life and a small
        // margin, the last of them must be gone.
        table.Bed.Host.PointerUp();
        table.Bed.StepSeconds(ScratchDust.LifeSeconds + 0.1f);
        Assert.Equal(0, dust.Visible);
    }

    // A call-out with views of its own: these tests look at the card it is wired to.
    private static ResultCallout Callout(View holder)
    {
        View callout = holder.AddChild("Callout");
        // Row("Coin") adds two sibling views, Coin and CoinAmount, and the second carries the
        // text.
        ResultCalloutViews.Row Row(string name) => new(callout.AddChild(name), callout.AddChild(name + "Amount").AddComponent<Text>());
        return callout.AddComponent(new ResultCallout(new ResultCalloutViews(Row("Coin"), Row("Dollar"), Row("Scissors"),
            callout.AddChild("NoWin"), callout.AddChild("Badge").AddComponent<Engine.Skeletal.SkeletonAnimation>(), null, null, null, null, null)));
    }
}
