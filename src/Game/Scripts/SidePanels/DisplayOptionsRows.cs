using System.Globalization;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The drop-down's display rows: a button that steps the text size through 100, 125 and 150 % (showing the size in
/// force), and the reduced-motion switch. Each change is kept and applied at once.
/// </summary>
public sealed class DisplayOptionsRows : Component
{
    public const string SizeFormat = "{0} %";

    private readonly DisplayOptionsViews _views;
    private readonly Action _sizeClicked;
    private readonly Action<bool> _motionChanged;

    public DisplayOptionsRows(DisplayOptionsViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _sizeClicked = NextTextSize;
        _motionChanged = SetReducedMotion;
        ShowStored();
        views.TextSize.Clicked += _sizeClicked;
        views.ReducedMotion.ValueChanged += _motionChanged;
    }

    public void NextTextSize()
    {
        if (Scene is not { } scene) return;
        DisplayOptions.SetTextSize(scene, DisplayOptions.NextTextSize(DisplayOptions.TextSize));
        ShowStored();
    }

    public void SetReducedMotion(bool reduced)
    {
        if (Scene is { } scene) DisplayOptions.SetReducedMotion(scene, reduced);
    }

    protected override void OnDestroyed()
    {
        _views.TextSize.Clicked -= _sizeClicked;
        _views.ReducedMotion.ValueChanged -= _motionChanged;
    }

    private void ShowStored()
    {
        _views.TextSizeLabel.Value = string.Format(CultureInfo.InvariantCulture, SizeFormat, DisplayOptions.TextSize);
        _views.ReducedMotion.SetIsOnWithoutNotify(DisplayOptions.ReducedMotion);
    }
}
