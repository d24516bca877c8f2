using ScratchCards.Engine;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>How to reach the game's makers: the contact address, held in the layout, and a button that copies it.</summary>
public sealed class ContactUSPanel : SlidingPanel
{
    public const string CopiedTip = "Address copied";

    private readonly Action _copyClicked;

    /// <param name="copy">The button that copies the address.</param>
    public ContactUSPanel(SlidingPageViews page, Button copy) : base(page)
    {
        _copyBtn = copy ?? throw new ArgumentNullException(nameof(copy));
        _copyClicked = CopyAddress;
    }

    public Button _copyBtn { get; }

    protected override string PanelName => UIPanel.ContactUSPanel;

    /// <summary>Puts the address on the system clipboard, for a mail written anywhere.</summary>
    public void CopyAddress()
    {
        AppServices.Clipboard.SetText(SettingPanel.ContactAddress);
        Singleton<GeneralMethod>.Instance.ShowTips(CopiedTip);
    }

    public override void AddEventListener()
    {
        base.AddEventListener();
        _copyBtn.Clicked += _copyClicked;
    }

    public override void RemoveAllEventListener()
    {
        base.RemoveAllEventListener();
        _copyBtn.Clicked -= _copyClicked;
    }
}
