/*
 * Builds the history page and turns each card record into a row of text. Build lays out the note,
 * the export button and a scrolled list, and gives the list Row as its builder. HistoryPanel then
 * receives these views with the row measures. Row relies on Heading and Paid for its first two
 * lines and shows the cells, commitment and seed as the record holds them.
 */
using System.Globalization;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Layouts.Style;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes.Fairness;
using static ScratchCards.Layouts.LayoutKit;

namespace ScratchCards.Layouts.UI;

/// <summary>
/// The card history page: the export button and a note on top of the sheet, under them the cards, newest first,
/// one plate each (heading, payout, cells, commitment, seed), scrolled by dragging.
/// </summary>
public static class HistoryPanelLayout
{
    public const string Path = UIManager.ResPath + UIPanel.HistoryPanel;
    public const string Title = "History";
    public const string ExportText = "Export";
    /// <summary>
    /// Used twice: as the fixed length of each row and as a measure handed to HistoryPanel. Change
    /// it here only, so that both stay equal.
    /// </summary>
    public const float RowHeight = 300f;
    public const float RowSpacing = 20f;

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static View Build()
    {
        (View root, View sheet, SlidingPageViews page) = SlidingPageLayout.Build(UIPanel.HistoryPanel, Title, LayoutLength.Share());
        View body = Stretched(sheet, "Body", new Padding(40f, 30f, 40f, 30f));
        Rows(body, spacing: 20f);
        View top = Item(body, "Top", LayoutLength.Fixed(110f));
        Columns(top, spacing: 30f, alignment: CrossAlignment.Center);
        // Starts empty and is handed to HistoryPanel with the other views; it takes the width that
        // the 260 wide export button leaves.
        Text note = Label(Item(top, "Note", LayoutLength.Share(), 110f), "", SideLooks.HistoryNote, TextAlign.MiddleLeft);
        note.Wrap = true;
        (Button export, _) = PanelButton.Fill(Item(top, "ExportBtn", LayoutLength.Fixed(260f), 100f), SideLooks.MenuButton, ExportText, SideLooks.MenuLabel);

        View viewport = Item(body, "Scroll", LayoutLength.Share());
        View content = ScrolledContent(viewport);
        Rows(content, spacing: RowSpacing);
        DataList<CardRecord> list = content.AddComponent<DataList<CardRecord>>();
        // The second argument is ignored, so a row depends on its record alone and not on its
        // place in the list.
        list.Builder = (record, _) => Row(record);

        root.AddComponent(new HistoryPanel(page, new HistoryPanelViews(list, RowHeight, RowSpacing, export, note)));
        return root;
    }

    // One card: when, theme and card, what it paid, what it showed, and the two hashes.
    private static View Row(CardRecord record)
    {
        // The row is made without a parent and returned to the list that asked for it. Its name
        // carries the card's serial, not a position.
        var row = new View("Card" + record.Serial.ToString(CultureInfo.InvariantCulture));
        row.AddComponent<LayoutElement>().Length = LayoutLength.Fixed(RowHeight);
        Panel(Stretched(row, "Plate"), SideLooks.HistoryRow);
        View lines = Stretched(row, "Lines", new Padding(30f, 16f, 30f, 16f));
        Rows(lines, spacing: 4f);
        Label(Item(lines, "Heading", LayoutLength.Fixed(46f)), Heading(record), SideLooks.HistoryHeading, TextAlign.MiddleLeft);
        Label(Item(lines, "Paid", LayoutLength.Fixed(44f)), Paid(record), SideLooks.HistoryPaid, TextAlign.MiddleLeft);
        // The cells get what the fixed lines leave: 300 less 32 of padding, 150 of fixed lines and
        // four spacings of 4 is 102 units. Longer text wraps within that, so a new line in the row
        // shrinks this space.
        Label(Item(lines, "Cells", LayoutLength.Share()), record.Cells, SideLooks.HistoryCells, TextAlign.TopLeft).Wrap = true;
        Label(Item(lines, "Commitment", LayoutLength.Fixed(30f)), "commitment " + record.Commitment, SideLooks.HistoryHash, TextAlign.MiddleLeft);
        Label(Item(lines, "Seed", LayoutLength.Fixed(30f)), "seed " + record.Seed, SideLooks.HistoryHash, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>
    /// The invariant culture keeps the numbers the same whatever the machine's region. A null
    /// record throws.
    /// </summary>
    public static string Heading(CardRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return string.Create(CultureInfo.InvariantCulture, $"{record.Time} · Theme {record.Theme} · Card {record.Serial} · {record.Mode} mode");
    }

    /// <summary>What the card paid, currency by currency: "Paid 120 coins · $0.45 · 1 scissors", or "Paid nothing".</summary>
    public static string Paid(CardRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var parts = new List<string>(3);
        if (record.Coins > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{record.Coins:N0} coins"));
        // Dollars are held in cents: 45 gives "$0.45". Dividing by 100.0 rather than 100 keeps the
        // fraction. Amounts of zero or less are left out, so 1200 coins, 45 cents and no scissors
        // read "Paid 1,200 coins · $0.45".
        if (record.Dollars > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"${record.Dollars / 100.0:N2}"));
        if (record.Scissors > 0) parts.Add(string.Create(CultureInfo.InvariantCulture, $"{record.Scissors} scissors"));
        return parts.Count == 0 ? "Paid nothing" : "Paid " + string.Join(" · ", parts);
    }
}
