using ScratchCards.Engine;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.LoadingPanel;

/// <summary>The lobby the loading panel hands over to: its header by play mode and its first-entry hook.</summary>
public sealed class FirstLobbyTests
{
    [Theory]
    [InlineData(0, 1)] // the first lobby entry of an installation
    [InlineData(1, 0)] // any later one
    public void The_install_report_goes_out_on_the_first_lobby_entry_only(int isGuide, int installReports)
    {
        using var reports = new LocalHttpServer();
        using var start = new GameStart(new() { ["Report:Host"] = reports.BaseUrl },
            () => AppServices.Preferences.SetInt(GameData.IsGuideKey, isGuide));
        start.RunToLobby();
        // The session report leaves well after the lobby's first entry: once it is in, so is any install report.
        start.Bed.StepSeconds(20f);
        Assert.True(start.Bed.StepUntil(() => reports.Requests.Any(r => r.Body.Contains("\"eire\":\"suburb\"", StringComparison.Ordinal)), 10f));

        Assert.Equal(installReports, reports.Requests.Count(r => r.Body.Contains("\"jungle\":", StringComparison.Ordinal)));
        Assert.Equal(1, Singleton<GameData>.GetInstance()!.IsGuide);
        Assert.Equal(1, AppServices.Preferences.GetInt(GameData.IsGuideKey, 0));
    }

    [Theory]
    [InlineData(true, "$12.34", "ui_bonus_1", "$13.00")]
    [InlineData(false, "7", UIPanel.ui_common_jiandao, "0")]
    public void The_header_shows_the_coins_and_the_play_modes_second_currency(bool dollar, string second, string icon, string secondAfter)
    {
        using var start = new GameStart(new()
        {
            ["Attribution:Network"] = dollar ? "Campaign Network" : "Organic",
            ["Attribution:Tracker"] = dollar ? "Spring" : "Organic",
        }, () =>
        {
            AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
            AppServices.Preferences.SetInt(GameData.CurrentCoinKey, 1234);
            AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 1234f);
            AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, 7);
        });
        start.RunToLobby();

        Assert.Equal("1,234", start.Lobby._coin.Value);
        Assert.Equal(second, start.Lobby._dollor.Value);
        Assert.Equal(icon, start.Lobby._moneyIcon.Sprite?.Name);

        // Dollar mode: 66 cents more. Coin mode: every scissors spent, and the display follows down to 0.
        GeneralMethod general = Singleton<GeneralMethod>.GetInstance()!;
        general.SetCoin(100);
        if (dollar) general.SetDollar(66f);
        else general.SetScissorsCount(-7);
        start.Bed.StepSeconds(1.1f);

        Assert.Equal("1,334", start.Lobby._coin.Value);
        Assert.Equal(secondAfter, start.Lobby._dollor.Value);
    }
}
