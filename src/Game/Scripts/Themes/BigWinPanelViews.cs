using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.Themes;

/// <summary>What the big-win panel's layout hands it: the win panel's views and the amount that counts up.</summary>
public sealed record BigWinPanelViews(WinPanelViews Panel, TextValueChangedAnimation ValueText)
{
    public WinPanelViews Panel { get; } = Panel ?? throw new ArgumentNullException(nameof(Panel));

    public TextValueChangedAnimation ValueText { get; } = ValueText ?? throw new ArgumentNullException(nameof(ValueText));
}
