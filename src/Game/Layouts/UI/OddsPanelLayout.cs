/*
 * Builds the odds page as a frame of captions with mostly empty figures. Build stacks the rules, a
 * heading row, one row per prize tier and four summary rows, and collects the text views whose
 * values change with the theme. OddsPanel receives those views in one OddsPanelViews. The helpers
 * return only the texts to be filled later; captions and tier names are written once and not kept.
 */
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// A theme's odds and prizes on the cream sheet: its rules, a row per prize tier (range and chance), then the chance
/// of any prize, the average a card pays and the most one card can pay.
/// </summary>
public static class OddsPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.OddsPanel;
    public const string Title = "Odds and prizes";
    public const float RowHeight = 84f;

    /// <summary>
    /// Lowest tier first, read by tier number less one. It needs at least PrizeTiers.Count names,
    /// or building the page fails with an index out of range.
    /// </summary>
    public static readonly string[] TierNames = ["Small", "Middle", "Big", "Top"];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        (View root, View sheet, SlidingPageViews page) = SlidingPageLayout.Build(UIPanel.OddsPanel, Title, LayoutLength.Share());
        View body = Stretched(sheet, "Body", new Padding(50f, 40f, 50f, 40f));
        Rows(body, spacing: 14f);
        Text rules = Wrapped(Item(body, "Rules", LayoutLength.Fixed(150f)), SideLooks.PageBody);
        Gap(body, 1f);
        Header(Item(body, "TierHeader", LayoutLength.Fixed(RowHeight)));
        var ranges = new Text[PrizeTiers.Count];
        var chances = new Text[PrizeTiers.Count];
        // Tiers count from 1 but the arrays from 0: tier 1 makes the row "Tier1", named "Small",
        // with its texts at index 0 of both arrays.
        for (int tier = 1; tier <= PrizeTiers.Count; tier++)
            (ranges[tier - 1], chances[tier - 1]) = TierRow(Item(body, "Tier" + tier, LayoutLength.Fixed(RowHeight)), TierNames[tier - 1]);
        Gap(body, 1f);
        Text hit = Figure(body, "AnyPrize", "Chance of any prize");
        Text dollars = Figure(body, "MeanDollars", "Average in dollars");
        Text coins = Figure(body, "MeanCoins", "Average in coins");
        Text most = Figure(body, "Most", "Most one card pays");
        Text mostNote = Wrapped(Item(body, "MostNote", LayoutLength.Fixed(110f)), SideLooks.PageBody);
        Gap(body, 1f);
        // The one wrapped text filled here: it is the same for each theme, so it is not handed to
        // OddsPanel.
        Wrapped(Item(body, "Source", LayoutLength.Fixed(100f)), SideLooks.PageNote).Value = OddsPanel.SourceText;

        // Many of these are plain text views side by side, so the compiler would not notice two
        // swapped; keep the order in step with OddsPanelViews.
        root.AddComponent(new OddsPanel(page, new OddsPanelViews(rules, ranges, chances, hit, dollars, coins, most, mostNote)));
        return root;
    }

    /// <summary>
    /// The shares 1, 2 and 1.2 and the side padding of 24 must match those in TierRow, or the
    /// headings drift off their columns. With 840 units inside the padding, the columns are 200,
    /// 400 and 240 wide.
    /// </summary>
    private static void Header(View row)
    {
        Columns(row, new Padding(24f, 0f, 24f, 0f));
        Label(Item(row, "Tier", LayoutLength.Share(1f)), "Prize", SideLooks.PageHeading, TextAlign.MiddleLeft);
        Label(Item(row, "Range", LayoutLength.Share(2f)), "Pays", SideLooks.PageHeading);
        Label(Item(row, "Chance", LayoutLength.Share(1.2f)), "Chance", SideLooks.PageHeading, TextAlign.MiddleRight);
    }

    private static (Text Range, Text Chance) TierRow(View row, string name)
    {
        Panel(row, SideLooks.PageRow);
        Columns(row, new Padding(24f, 0f, 24f, 0f));
        Label(Item(row, "Tier", LayoutLength.Share(1f)), name, SideLooks.PageHeading, TextAlign.MiddleLeft);
        Text range = Label(Item(row, "Range", LayoutLength.Share(2f)), "", SideLooks.PageFigure);
        Text chance = Label(Item(row, "Chance", LayoutLength.Share(1.2f)), "", SideLooks.PageFigure, TextAlign.MiddleRight);
        return (range, chance);
    }

    // A caption on the left and its figure on the right.
    private static Text Figure(View body, string name, string caption)
    {
        View row = Item(body, name, LayoutLength.Fixed(RowHeight));
        Columns(row, new Padding(24f, 0f, 24f, 0f));
        Label(Item(row, "Caption", LayoutLength.Share(1.4f)), caption, SideLooks.PageHeading, TextAlign.MiddleLeft);
        // Only the figure is returned, since the caption does not change. It starts empty.
        return Label(Item(row, "Value", LayoutLength.Share(1f)), "", SideLooks.PageFigure, TextAlign.MiddleRight);
    }

    /// <summary>
    /// Wrapping lets a long sentence break inside the fixed height its caller chose; the height
    /// does not grow with the text.
    /// </summary>
    private static Text Wrapped(View view, TextStyle style)
    {
        Text text = Label(view, "", style, TextAlign.MiddleLeft);
        text.Wrap = true;
        return text;
    }
}
