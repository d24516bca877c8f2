using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Widgets;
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

    private readonly Action _exportClicked;
    private DataList<CardRecord> _list = null!;
    private Button _export = null!;
    private Text _note = null!;
    private float _rowHeight;

    public HistoryPanel()
    {
        _exportClicked = Export;
    }

    protected override string PanelName => UIPanel.HistoryPanel;

    /// <summary>The rows' list (its view is the scrolled content), the export button and the note above the list.</summary>
    public void BindHistory(DataList<CardRecord> list, float rowHeight, Button export, Text note)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(export);
        ArgumentNullException.ThrowIfNull(note);
        _list = list;
        _rowHeight = rowHeight;
        _export = export;
        _note = note;
    }

    public override void Init()
    {
        base.Init();
        IReadOnlyList<CardRecord> history = Singleton<CardLedger>.Instance.History;
        _list.SetItems(history);
        float spacing = _list.View.GetComponent<Stack>()?.Spacing ?? 0f;
        _list.View.Rect.SizeDelta = _list.View.Rect.SizeDelta with { Y = history.Count * (_rowHeight + spacing) };
        _note.Value = history.Count == 0 ? EmptyNote : string.Format(CultureInfo.InvariantCulture, ListNote, history.Count);
    }

    /// <summary>Writes the history into the folder of the player's data and shows the file's path.</summary>
    public void Export()
    {
        try
        {
            string path = Singleton<CardLedger>.Instance.Export(DataFolder);
            _note.Value = string.Format(CultureInfo.InvariantCulture, ExportedNote, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _note.Value = string.Format(CultureInfo.InvariantCulture, ExportFailedNote, e.Message);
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
        _export.Clicked += _exportClicked;
    }

    public override void RemoveAllEventListener()
    {
        base.RemoveAllEventListener();
        _export.Clicked -= _exportClicked;
    }
}
