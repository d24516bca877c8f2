using ScratchCards.Engine;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using EventType = UIEvent.EventType;

namespace ScratchCards.Game.Tests.LoadingPanel;

/// <summary>The lobby the loading panel hands over to: its header by play mode and its first-entry hook.</summary>
public sealed class FirstLobbyTests
{
    [Theory]
    [InlineData(0, 1)] // the first lobby entry of an installation
    [InlineData(1, 0)] // any later one
    public void TheInstallReportGoesOutOnTheFirstLobbyEntryOnly(int isGuide, int installReports)
    {
        using var reports = new LocalHttpServer();
        using var start = new GameStart(new() { ["Report:Host"] = reports.BaseUrl },
            () => AppServices.Preferences.SetInt(GameData.IsGuideKey, isGuide));
        start.RunToLobby();
        // Posts are independent requests and may arrive in any order: wait for the session report (sent at 30 s,
        // well after the lobby's first entry) and for the install reports expected, then count.
        int Installs() => reports.Requests.Count(r => r.Body.Contains("\"jungle\":", StringComparison.Ordinal));
        start.Bed.StepSeconds(20f);
        Assert.True(start.Bed.StepUntil(() => Installs() >= installReports
            && reports.Requests.Any(r => r.Body.Contains("\"eire\":\"suburb\"", StringComparison.Ordinal)), 10f));

        Assert.Equal(installReports, Installs());
        Assert.Equal(1, Singleton<GameData>.Instance.IsGuide);
        Assert.Equal(1, AppServices.Preferences.GetInt(GameData.IsGuideKey, 0));
    }

    [Theory]
    [InlineData(true, "$12.34", "ui_bonus_1", "$13.00")]
    [InlineData(false, "7", UIPanel.ui_common_jiandao, "9")]
    public void TheHeaderShowsTheCoinsAndThePlayModesSecondCurrency(bool dollar, string second, string icon, string secondAfter)
    {
        using var start = StartIn(dollar, scissors: 7);
        start.RunToLobby();

        Assert.Equal("1,234", start.Lobby._coin.Value);
        Assert.Equal(second, start.Lobby._dollor.Value);
        Assert.Equal(icon, start.Lobby._moneyIcon.Sprite?.Name);

        // Dollar mode: 66 cents more; the scissors stay off the display. Coin mode: two scissors more.
        GeneralMethod general = General;
        general.SetCoin(100);
        general.SetDollar(66f);
        general.SetScissorsCount(2);
        start.Bed.StepSeconds(1.1f);

        Assert.Equal(dollar ? "1,334" : "1,400", start.Lobby._coin.Value); // coin mode pays the 66 cents as coins
        Assert.Equal(secondAfter, start.Lobby._dollor.Value);
    }

    [Fact]
    public void InCoinModeSpendingTheLastScissorsShowsZeroInTheCounterAndTheScissorsText()
    {
        using var start = StartIn(dollar: false, scissors: 1);
        start.RunToLobby();
        Assert.Equal("1", start.Lobby._dollor.Value);
        Assert.Equal("x1", start.Lobby._scissors.Value);

        Assert.True(General.SetScissorsCount(-1));
        start.Bed.StepSeconds(0.2f);

        // In coin mode the second counter is the scissors count: 0 reads 0 there too.
        Assert.Equal("0", start.Lobby._dollor.Value);
        Assert.Equal("x0", start.Lobby._scissors.Value);
    }

    [Theory]
    [InlineData(true, 99999f, 0, 0)]      // just below $1000.00: no cash-out finger
    [InlineData(true, 100000f, 0, 1)]     // exactly $1000.00
    [InlineData(false, 100000f, 0, 0)]    // coin mode ignores dollar events
    [InlineData(false, 0f, 1, 0)]         // a scissors count of 1 points at the bonus tab
    public void TheHeaderPointsAFingerAtTheBonusAndCashOutTabs(bool dollar, float balance, int scissors, int cashOutFingers)
    {
        using var start = StartIn(dollar, scissors: 0);
        start.RunToLobby();
        int bonusFingers = 0, cashOutFingerCount = 0;
        EventCenter.AddEvent<bool>(EventType.ShowFinger01, show => bonusFingers += show ? 1 : 0);
        EventCenter.AddEvent<bool>(EventType.ShowFinger02, show => cashOutFingerCount += show ? 1 : 0);

        EventCenter.SendEvent(EventType.DollarChange, balance);
        EventCenter.SendEvent(EventType.ScissorsCountChange, scissors);
        EventCenter.SendEvent(EventType.ScissorsCountChange, 0); // none left: no finger

        Assert.Equal(cashOutFingers, cashOutFingerCount);
        Assert.Equal(scissors, bonusFingers);
    }

    private static GeneralMethod General => Singleton<GeneralMethod>.Instance;

    private static GameStart StartIn(bool dollar, int scissors) => new(new()
    {
        ["Attribution:Network"] = dollar ? "Campaign Network" : "Organic",
        ["Attribution:Tracker"] = dollar ? "Spring" : "Organic",
    }, () =>
    {
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
        AppServices.Preferences.SetInt(GameData.CurrentCoinKey, 1234);
        AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, 1234f);
        AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, scissors);
    });
}
