using System.Globalization;
using ScottPlot;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// The operator's chart of a run: one panel per theme with the distribution of what a card pays (coins and cents
/// together, as a coin-mode card pays them) on logarithmic bins, the mean per card as a line and the hit rate written.
/// </summary>
public static class PayoutChart
{
    public const int Width = 1500;
    public const int Height = 1200;
    private const int Columns = 3;
    private const int BinsPerDecade = 4;

    public static void Save(string path, IReadOnlyList<(int Theme, ThemeFigures Figures, IReadOnlyList<int> Payouts)> rows)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(rows);
        var multiplot = new Multiplot();
        multiplot.AddPlots(rows.Count);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Grid((rows.Count + Columns - 1) / Columns, Columns);
        for (int i = 0; i < rows.Count; i++) Draw(multiplot.GetPlot(i), rows[i]);
        multiplot.SavePng(path, Width, Height);
    }

    private static void Draw(Plot plot, (int Theme, ThemeFigures Figures, IReadOnlyList<int> Payouts) row)
    {
        (int theme, ThemeFigures figures, IReadOnlyList<int> payouts) = row;
        plot.Title($"Theme {theme.ToString(CultureInfo.InvariantCulture)}");
        // Bins a quarter of a decade wide, from 1 to the largest card; the losing cards have no bar of their own.
        var counts = new SortedDictionary<int, int>();
        foreach (int paid in payouts)
        {
            if (paid <= 0) continue;
            int bin = (int)Math.Floor(Math.Log10(paid) * BinsPerDecade);
            counts[bin] = counts.GetValueOrDefault(bin) + 1;
        }
        var bars = counts.Select(pair => new Bar
        {
            Position = (pair.Key + 0.5) / BinsPerDecade,
            Value = 100d * pair.Value / payouts.Count,
            Size = 0.9 / BinsPerDecade,
        }).ToList();
        plot.Add.Bars(bars);

        double mean = figures.Cents.MeanPerCard + figures.Coins.MeanPerCard;
        if (mean > 0)
        {
            var line = plot.Add.VerticalLine(Math.Log10(mean));
            line.Text = "mean " + mean.ToString("N0", CultureInfo.InvariantCulture);
            line.Color = Colors.Red;
            line.LabelOppositeAxis = true;
        }
        plot.Add.Annotation($"hit rate {figures.HitRate.ToString("0.0%", CultureInfo.InvariantCulture)}");
        plot.XLabel("paid per card (log)");
        plot.YLabel("% of cards");
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = x => Math.Pow(10, x).ToString("N0", CultureInfo.InvariantCulture),
            IntegerTicksOnly = true,
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
        };
        plot.Axes.Margins(bottom: 0);
    }
}
