using ScratchCards.Engine.Layout;
using ScratchCards.Engine.Widgets;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// What the history page's template built: the rows' list (its view is the scrolled content, each row
/// <paramref name="RowHeight"/> tall and <paramref name="RowSpacing"/> apart), the export button and the note above the list.
/// </summary>
public sealed record HistoryPanelViews(DataList<CardRecord> List, float RowHeight, float RowSpacing, Button Export, Text Note)
{
    public DataList<CardRecord> List { get; } = List ?? throw new ArgumentNullException(nameof(List));

    public Button Export { get; } = Export ?? throw new ArgumentNullException(nameof(Export));

    public Text Note { get; } = Note ?? throw new ArgumentNullException(nameof(Note));
}
