using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>How to reach the game's makers: the contact address, held in the layout.</summary>
public sealed class ContactUSPanel : SlidingPanel
{
    protected override string PanelName => UIPanel.ContactUSPanel;
}
