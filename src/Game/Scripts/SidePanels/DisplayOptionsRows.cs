using System.Globalization;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The drop-down's display rows: a button that steps the text size through 100, 125 and 150 % (showing the size in
/// force), and the reduced-motion switch. Each change is kept and applied at once.
/// </summary>
public sealed class DisplayOptionsRows : Component
{
    public const string SizeFormat = "{0} %";

    private readonly Action _sizeClicked;
    private readonly Action<bool> _motionChanged;
    private Button? _textSize;
    private Text? _textSizeLabel;
    private Toggle? _reducedMotion;

    public DisplayOptionsRows()
    {
        _sizeClicked = NextTextSize;
        _motionChanged = SetReducedMotion;
    }

    public void Bind(Button textSize, Text textSizeLabel, Toggle reducedMotion)
    {
        ArgumentNullException.ThrowIfNull(textSize);
        ArgumentNullException.ThrowIfNull(textSizeLabel);
        ArgumentNullException.ThrowIfNull(reducedMotion);
        _textSize = textSize;
        _textSizeLabel = textSizeLabel;
        _reducedMotion = reducedMotion;
        ShowStored();
        textSize.Clicked += _sizeClicked;
        reducedMotion.ValueChanged += _motionChanged;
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
        if (_textSize is not null) _textSize.Clicked -= _sizeClicked;
        if (_reducedMotion is not null) _reducedMotion.ValueChanged -= _motionChanged;
    }

    private void ShowStored()
    {
        _textSizeLabel!.Value = string.Format(CultureInfo.InvariantCulture, SizeFormat, DisplayOptions.TextSize);
        _reducedMotion!.SetIsOnWithoutNotify(DisplayOptions.ReducedMotion);
    }
}
