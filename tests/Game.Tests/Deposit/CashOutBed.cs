using ScratchCards.Engine;
using ScratchCards.Engine.Storage;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using DepositTab = ScratchCards.Scripts.Deposit.Deposit;

namespace ScratchCards.Game.Tests.Deposit;

/// <summary>
/// A dollar-mode lobby with the balances a test gives it, driven to and through the cash-out tab by the headless
/// pointer and keyboard. A restart is a new game over a copy of this one's preference file.
/// </summary>
internal sealed class CashOutBed : IDisposable
{
    public const string Account = "player@example.com";

    /// <summary>Long enough for the panel's pop and close (0.5 s each) with a little to spare.</summary>
    public const float PanelSeconds = 0.7f;

    public CashOutBed(float dollars = 0f, int coins = 0, string? preferencesFrom = null, DateTime? now = null)
    {
        Lobby = new LobbyBed(dollar: true, now, () =>
        {
            if (preferencesFrom is not null)
            {
                string folder = Path.GetDirectoryName(AppServices.Preferences.FilePath)!;
                File.Copy(preferencesFrom, Path.Combine(folder, PreferenceStore.FileName), overwrite: true);
                AppServices.Preferences = PreferenceStore.Open(folder);
                // A returning player's start shows an interstitial before the lobby; the first-start path goes straight in.
                AppServices.Preferences.SetInt(GameData.IsGuideKey, 0);
                return;
            }
            AppServices.Preferences.SetFloat(GameData.CurrentDollarKey, dollars);
            AppServices.Preferences.SetInt(GameData.CurrentCoinKey, coins);
        });
    }

    public LobbyBed Lobby { get; }

    public GameData Data => Lobby.Data;

    public DepositTab Tab => Lobby.Panel._deposit;

    public ExchangePanel Panel => Lobby.Panel._exchangePanel;

    public string PreferencesFile => AppServices.Preferences.FilePath;

    public void ShowTab() => Lobby.Click(Lobby.Panel._depositToggle);

    /// <summary>Shows the tab and hands back its first cash item ($100.00 in the bundled tuning).</summary>
    public DepositItem ShowFirstCashItem()
    {
        ShowTab();
        return Tab.caDepositItems[0];
    }

    public void ShowLobbyTab() => Lobby.Click(Lobby.Panel._lobbyToggle);

    public void Choose(Func<DepositTab, Engine.Widgets.Toggle> service) => Lobby.Click(service(Tab));

    /// <summary>Taps an item of the shown list and lets the panel pop up.</summary>
    public void Open(DepositItem item)
    {
        Lobby.Click(item);
        Lobby.StepSeconds(PanelSeconds);
    }

    /// <summary>Taps the account field and types into it.</summary>
    public void Type(string account)
    {
        Lobby.Click(Panel._inputField);
        Lobby.Start.Bed.Host.Type(account);
        Lobby.Step();
    }

    /// <summary>Taps the confirm button (twice for a double tap, within the close animation) and lets the panel close.</summary>
    public void Confirm(int taps = 1)
    {
        for (int i = 0; i < taps; i++) Lobby.Click(Panel._sure);
        Lobby.StepSeconds(PanelSeconds);
    }

    public void Exchange(DepositItem item, string account = Account)
    {
        Open(item);
        Type(account);
        Confirm();
    }

    public void Dispose() => Lobby.Dispose();
}
