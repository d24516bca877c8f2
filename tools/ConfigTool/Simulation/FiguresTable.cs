/*
 * Turns the figures of a run into a console table with one row per theme, in the order given.
 * Build lays out the columns first and then fills each row from a ThemeFigures, using Dollars and
 * Percent for the cells. Numbers are formatted with the invariant culture, so the text is the same
 * on every machine.
 */
using System.Globalization;
using Spectre.Console;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>The figures of a run as one table: a row per theme.</summary>
public static class FiguresTable
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static Table Build(IReadOnlyList<(int Theme, ThemeFigures Figures)> rows, bool markdown)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var table = new Table { Border = markdown ? TableBorder.Markdown : TableBorder.Rounded };
        table.AddColumn("theme");
        // The order here must match the cells added below, as nothing else ties them together. The
        // four tier headings are written out while their cells follow ThemeFigures.Tiers, so a
        // change to that constant needs a change here too.
        foreach (string heading in new[] { "top", "cards", "hit rate", "$ / card (of top)", "coins / card (of top)",
                     "scissors / card", "mean $ win", "mean coin win", "largest $", "largest coins", "big win", "tier 1", "tier 2", "tier 3", "tier 4" })
        {
            table.AddColumn(new TableColumn(heading).RightAligned());
        }
        foreach ((int theme, ThemeFigures figures) in rows)
        {
            table.AddRow(
            [
                theme.ToString(Invariant),
                Dollars(figures.Top),
                figures.Cards.ToString("N0", Invariant),
                Percent(figures.HitRate),
                $"{figures.Cents.MeanPerCard.ToString("F2", Invariant)}¢ ({Percent(figures.CentsReturn)})",
                $"{figures.Coins.MeanPerCard.ToString("F2", Invariant)} ({Percent(figures.CoinsReturn)})",
                figures.Scissors.MeanPerCard.ToString("F3", Invariant),
                Dollars(figures.Cents.MeanPerPayingCard),
                figures.Coins.MeanPerPayingCard.ToString("N1", Invariant),
                Dollars(figures.Cents.Largest),
                figures.Coins.Largest.ToString("N0", Invariant),
                Percent(figures.BigWinRate),
                .. Enumerable.Range(1, ThemeFigures.Tiers).Select(tier => Percent(figures.TierShare(tier))),
            ]);
        }
        return table;
    }

    /// <summary>
    /// Amounts are held in cents: 12345 becomes $123.45.
    /// </summary>
    private static string Dollars(double cents) => "$" + (cents / 100d).ToString("N2", Invariant);

    /// <summary>
    /// The % in the format multiplies by 100, so a share of 0.1234 prints as 12.34%.
    /// </summary>
    private static string Percent(double share) => share.ToString("0.00%", Invariant);
}
