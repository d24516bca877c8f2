using System.Text.RegularExpressions;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Resources;
using ScratchCards.Framework.Singletons;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.SidePanels;

/// <summary>
/// The settings drop-down under the lobby's menu button: the music switch (on = muted, kept across restarts), the
/// privacy policy, the history of the cards played, and the contact mail with its address written below. Its controls listen only while it is open.
/// </summary>
public sealed partial class SettingPanel : Component
{
    public const string EmailSetting = "Contact:Email";
    public const string MailQuery = "?subject=&body=";

    private readonly SettingPanelViews _views;
    private readonly Action _privacyClicked;
    private readonly Action _contactClicked;
    private readonly Action<bool> _audioChanged;
    private readonly Action _historyClicked;

    public SettingPanel(SettingPanelViews views)
    {
        _views = views ?? throw new ArgumentNullException(nameof(views));
        _privacyClicked = PrivacyPolicy;
        _contactClicked = ContactUS;
        _audioChanged = SetBGMValue;
        _historyClicked = History;
        views.Email.Value = ContactAddress;
    }

    public Button _privacyPolicy => _views.PrivacyPolicy;
    public Button _contactUS => _views.ContactUS;
    public Toggle _audioToggle => _views.Audio;
    public Text email => _views.Email;

    /// <summary>Opens the history of the cards played.</summary>
    public Button _history => _views.History;

    /// <summary>The contact address, a setting of the game.</summary>
    public static string ContactAddress => AppServices.Settings.GetString(EmailSetting).Trim();

    /// <summary>Called whenever the lobby's settings toggle changes.</summary>
    public void ShowOrHide(bool isShow)
    {
        if (!isShow)
        {
            RemoveAllEventListener();
            return;
        }
        AddEventListener();
        _audioToggle.SetIsOnWithoutNotify(GameData.BGMValue > 0);
    }

    public void PrivacyPolicy() => UIMgr.OpenUI(UIPanel.PrivacyPolicyPanel);

    public void History() => UIMgr.OpenUI(UIPanel.HistoryPanel);

    /// <summary>Hands the contact mail to the desktop's mail program; without one, the contact page shows the address to copy.</summary>
    public void ContactUS()
    {
        string address = ContactAddress;
        // Only a plain address goes into the link: a setting cannot add recipients or headers to the mail.
        if (!PlainAddress().IsMatch(address))
        {
            Log.Warning($"The contact address \"{address}\" ({EmailSetting}) is not a plain e-mail address; no mail is opened.");
            return;
        }
        if (!AppServices.Links.Open("mailto:" + address + MailQuery)) UIMgr.OpenUI(UIPanel.ContactUSPanel);
    }

    public void SetBGMValue(bool value)
    {
        AudioService.IsMute(value);
        GameData.BGMValue = value ? 1 : 0;
    }

    public void AddEventListener()
    {
        _privacyPolicy.Clicked += _privacyClicked;
        _contactUS.Clicked += _contactClicked;
        _audioToggle.ValueChanged += _audioChanged;
        _history.Clicked += _historyClicked;
    }

    public void RemoveAllEventListener()
    {
        _privacyPolicy.Clicked -= _privacyClicked;
        _contactUS.Clicked -= _contactClicked;
        _audioToggle.ValueChanged -= _audioChanged;
        _history.Clicked -= _historyClicked;
    }

    [GeneratedRegex(@"^[A-Za-z0-9._+-]+@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+\z")]
    private static partial Regex PlainAddress();

    private static GameData GameData => Singleton<GameData>.Instance;
}
