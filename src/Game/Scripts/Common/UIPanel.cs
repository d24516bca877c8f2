namespace ScratchCards.Scripts.Common;

/// <summary>Names of the panels opened by name, and of the shared currency icons.</summary>
public static class UIPanel
{
    public const string LobbyPanel = "LobbyPanel";
    public const string LoadingPanel = "LoadingPanel";
    public const string SubmitPanl = "SubmitPanl";
    public const string PrivacyPolicyPanel = "PrivacyPolicyPanel";
    public const string ContactUSPanel = "ContactUSPanel";
    public const string GuidePanel = "GuidePanel";
    public const string OddsPanel = "OddsPanel";
    public const string PlayTimePanel = "PlayTimePanel";
    public const string HistoryPanel = "HistoryPanel";

    /// <summary>Coin icon.</summary>
    public const string ui_common_gold2 = "ui_common_gold2";

    /// <summary>Dollar icon.</summary>
    public const string ui_banner_qian = "ui_banner_qian";

    /// <summary>Scissors icon.</summary>
    public const string ui_common_jiandao = "ui_common_jiandao";
}
