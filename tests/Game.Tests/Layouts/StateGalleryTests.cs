using ScratchCards.Engine;
using ScratchCards.Game.Tests.Deposit;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>
/// The screens in the states that change a template, checked as the gallery checks the templates: finished, current
/// and locked tiles (and the list once every theme is finished), the completed level-up, each cash-out state.
/// </summary>
public sealed class StateGalleryTests
{
    // A day under way, and the day with every theme finished.
    public static TheoryData<int, bool> DaysAndModes => new()
        { { 3, false }, { 3, true }, { ThemeCatalogue.Count, false }, { ThemeCatalogue.Count, true } };

    [Theory]
    [MemberData(nameof(DaysAndModes))]
    public void TheListIsSoundWithFinishedCurrentAndLockedTiles(int unlocked, bool dollar)
    {
        using var lobby = new LobbyBed(dollar, prepare: () => Finish(unlocked));
        lobby.StepSeconds(1.5f);

        Assert.Equal(unlocked, lobby.Data.UnLockedThemeID);
        ScreenChecks.AssertSound(lobby.Start.Bed.Scene, lobby.Panel.View);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCompletedLevelUpIsSound(bool dollar)
    {
        using var lobby = new LobbyBed(dollar, prepare: () =>
        {
            Finish(ThemeCatalogue.Count - 1);
            AppServices.Preferences.SetInt(LobbyBed.CounterKey(ThemeCatalogue.Count), 99);
        });
        lobby.Tap(ThemeCatalogue.Count - 1);
        lobby.StepSeconds(1.5f);

        Assert.True(lobby.Level._complete.ActiveSelf);
        // The theme screen lies over the list, which waits under it.
        ScreenChecks.AssertSound(lobby.Start.Bed.Scene, lobby.Theme.View);
    }

    public static TheoryData<float> Balances => new() { 0f, 25000f };

    /// <summary>The tab, then the exchange panel of its first item, short of the amount and with enough.</summary>
    [Theory]
    [MemberData(nameof(Balances))]
    public void EveryCashOutStateIsSound(float dollars)
    {
        using var bed = new CashOutBed(dollars: dollars);
        DepositItem first = bed.ShowFirstCashItem();
        bed.Lobby.StepSeconds(1.5f);
        ScreenChecks.AssertSound(bed.Lobby.Start.Bed.Scene, bed.Lobby.Panel.View);

        bed.Open(first);
        bed.Lobby.StepSeconds(1.5f);
        ScreenChecks.AssertSound(bed.Lobby.Start.Bed.Scene, bed.Lobby.Panel.View);
        if (dollars <= 0f) return;

        bed.Exchange(first);
        bed.Lobby.StepSeconds(1.5f);
        Assert.True(first.IsExchanged);
        ScreenChecks.AssertSound(bed.Lobby.Start.Bed.Scene, bed.Lobby.Panel.View);
    }

    // Every theme before the given one finished today.
    private static void Finish(int unlocked)
    {
        var data = AppServices.Preferences;
        long midnight = (long)(LobbyBed.Morning.Date.AddDays(1) - new DateTime(1970, 1, 1)).TotalSeconds;
        data.SetString(GameData.NowDate24TimeKey, midnight.ToString(System.Globalization.CultureInfo.InvariantCulture));
        data.SetInt(GameData.UnLockedThemeKey, unlocked);
        for (int number = 1; number <= unlocked; number++) data.SetInt(LobbyBed.CounterKey(number), 5);
    }
}
