using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The last cards played, newest first: when, which theme and card, what each showed and paid, its commitment and
/// its revealed seed. "Export" writes them as JSON into the data folder and shows where.
/// </summary>
public sealed class HistoryPanel : SlidingPanel
{
    public const string EmptyNote = "No card played yet.";
    public const string ListNote = "The last {0} cards, newest first.";
    public const string ExportedNote = "Saved to {0}";
    public const string ExportFailedNote = "Could not save the history: {0}";

    private readonly HistoryPanelViews _views;
    private readonly Action _exportClicked;

    public HistoryPanel(SlidingPageViews page, HistoryPanelViews views) : base(page)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _exportClicked = Export;
    }

    protected override string PanelName => UIPanel.HistoryPanel;

    public override void Init()
    {
        base.Init();
        IReadOnlyList<CardRecord> history = Singleton<CardLedger>.Instance.History;
        _views.List.SetItems(history);
        View content = _views.List.View;
        content.Rect.SizeDelta = content.Rect.SizeDelta with { Y = history.Count * (_views.RowHeight + _views.RowSpacing) };
        _views.Note.Value = history.Count == 0 ? EmptyNote : string.Format(CultureInfo.InvariantCulture, ListNote, history.Count);
    }

    /// <summary>Writes the history into the folder of the player's data and shows the file's path.</summary>
    public void Export()
    {
        try
        {
            string path = Singleton<CardLedger>.Instance.Export(DataFolder);
            _views.Note.Value = string.Format(CultureInfo.InvariantCulture, ExportedNote, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _views.Note.Value = string.Format(CultureInfo.InvariantCulture, ExportFailedNote, e.Message);
        }
    }

    /// <summary>The folder of the preference store (the user's data folder for a store kept in memory).</summary>
    public static string DataFolder
    {
        get
        {
            string file = AppServices.Preferences.FilePath;
            return file.Length == 0 ? AppFolders.UserData : Path.GetDirectoryName(file)!;
        }
    }

    public override void AddEventListener()
    {
        base.AddEventListener();
        _views.Export.Clicked += _exportClicked;
    }

    public override void RemoveAllEventListener()
    {
        base.RemoveAllEventListener();
        _views.Export.Clicked -= _exportClicked;
    }
}
