using ScratchCards.Engine.Widgets;

namespace ScratchCards.Scripts.Themes;

/// <summary>What the cash-win panel's layout hands it: the win panel's views, the amount and what the ad makes of it.</summary>
public sealed record CashWinPanelViews(WinPanelViews Panel, Text BeforeValueText, Text AfterValueText)
{
    public WinPanelViews Panel { get; } = Panel ?? throw new ArgumentNullException(nameof(Panel));

    public Text BeforeValueText { get; } = BeforeValueText ?? throw new ArgumentNullException(nameof(BeforeValueText));

    public Text AfterValueText { get; } = AfterValueText ?? throw new ArgumentNullException(nameof(AfterValueText));
}
