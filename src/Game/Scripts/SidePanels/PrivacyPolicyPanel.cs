using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>The game's privacy policy, held in its layout and scrolled by dragging.</summary>
public sealed class PrivacyPolicyPanel(SlidingPageViews page) : SlidingPanel(page)
{
    protected override string PanelName => UIPanel.PrivacyPolicyPanel;
}
