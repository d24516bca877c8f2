namespace ScratchCards.Scripts.Themes;

/// <summary>Where a win panel is between its trigger and its close.</summary>
public enum WinPanelState
{
    Hidden,
    Appearing,
    Choosing,
    WaitingForAd,
    Closing,
}
