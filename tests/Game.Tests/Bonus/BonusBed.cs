using System.Globalization;
using ScratchCards.Engine;
using ScratchCards.Engine.Storage;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Bonus;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Bonus;

/// <summary>
/// The game started into its lobby with scissors to spend and gifts of known amounts (no random offset unless a
/// test sets one), and its bonus tab at hand. A restart starts the game again over what the last run stored.
/// </summary>
internal sealed class BonusBed : IDisposable
{
    public static readonly int[] FirstList = [150, 100, 200, 150, 100, 250, 150, 400];
    public static readonly int[] LaterList = [20, 30, 20, 40, 20, 30, 20, 20];

    public BonusBed(bool dollar = true, int scissors = 10, Action? prepare = null, DateTime? now = null)
    {
        Lobby = new LobbyBed(dollar, now, () =>
        {
            AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, scissors);
            prepare?.Invoke();
        });
        Data.bonusData.range = 0;
        Data.bonusData.firstDollarValueList = [.. FirstList];
        Data.bonusData.dollarValueList = [.. LaterList];
    }

    public LobbyBed Lobby { get; }

    public GameData Data => Lobby.Data;

    public Scripts.Bonus.Bonus Tab => Lobby.Panel._bonus;

    public BonusGifts Gift(int id) => Tab.bonusGifts[id];

    /// <summary>What the player has: the balance paid into (dollars or coins), by mode.</summary>
    public float Balance => Data.IsDollar ? Data.CurrentDollar : Data.CurrentCoin;

    public void ShowTab() => Lobby.Click(Lobby.Panel._bonusToggle);

    /// <summary>Taps the gift twice in a row, as an impatient double click does.</summary>
    public void DoubleTap(int id)
    {
        Lobby.Click(Gift(id));
        Lobby.Click(Gift(id));
    }

    /// <summary>Every stored value of the gift set, by key.</summary>
    public static IReadOnlyDictionary<string, string> StoredSet()
    {
        PreferenceStore store = AppServices.Preferences;
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in new[] { GameData.OpenedBonusGiftsCount, GameData.OpenedBonusAllGiftsValue, GameData.OpenedBonusAllGiftsNum, GameData.CurrentScissorsKey })
            values[key] = store.GetInt(key, -1).ToString(CultureInfo.InvariantCulture);
        values[GameData.CurrentDollarKey] = store.GetFloat(GameData.CurrentDollarKey, -1f).ToString("R", CultureInfo.InvariantCulture);
        for (int id = 0; id < FirstList.Length; id++)
        {
            values[BonusGifts.BonusGiftsNumPrefix + id] = store.GetInt(BonusGifts.BonusGiftsNumPrefix + id, 0).ToString(CultureInfo.InvariantCulture);
            values[BonusGifts.BonusGiftsValuePrefix + id] = store.GetFloat(BonusGifts.BonusGiftsValuePrefix + id, 0f).ToString("R", CultureInfo.InvariantCulture);
        }
        return values;
    }

    /// <summary>Ends this run and starts the game again over the preference file it left.</summary>
    public BonusBed Restart()
    {
        byte[] saved = File.ReadAllBytes(AppServices.Preferences.FilePath);
        DateTime now = Lobby.Clock.Now;
        bool dollar = Data.IsDollar;
        Dispose();
        // The saved file goes in last, over anything the new start stores first.
        return new BonusBed(dollar, scissors: 0, () =>
        {
            string file = AppServices.Preferences.FilePath;
            File.WriteAllBytes(file, saved);
            AppServices.Preferences = PreferenceStore.Open(Path.GetDirectoryName(file)!);
        }, now);
    }

    public void Dispose() => Lobby.Dispose();
}
