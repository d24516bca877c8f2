using System.Globalization;
using System.Text;
using ScratchCards.Engine;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Storage;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Scripts.Themes.Fairness;

/// <summary>
/// Every card from its deal to its settle. A theme's dealt card is stored until it settles, so leaving the theme or
/// the game keeps it and the next opening deals it again from the same seed; a settled card moves to the history
/// (the last <see cref="HistoryCapacity"/>, newest first), which stays on this device.
/// </summary>
public sealed class CardLedger : Singleton<CardLedger>
{
    public const string SerialKey = "CardSerialKey";
    public const string DealtCardKeyPrefix = "DealtCard_";
    public const string HistoryKey = "CardHistory";
    public const int HistoryCapacity = 200;
    public const string ExportPrefix = "card-history-";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    // The history as last parsed, and the stored text it was parsed from: an undone batch brings back the old text.
    private List<CardRecord> _history = [];
    private string? _historyText;

    /// <summary>Where new seeds come from: the operating system's cryptographic generator; a simulation replays its own.</summary>
    public Func<string> NewSeed { get; set; } = CardCommitment.NewSeed;

    /// <summary>False for a simulation, whose cards are nobody's: they settle without a history.</summary>
    public bool KeepsHistory { get; set; } = true;

    public override bool Initialize() => true;

    public override void UnInitialize()
    {
    }

    /// <summary>The settled cards, newest first.</summary>
    public IReadOnlyList<CardRecord> History
    {
        get
        {
            string text = ExtString.GetString(HistoryKey, "");
            if (!ReferenceEquals(text, _historyText))
            {
                _history = ReadHistory(text);
                _historyText = text;
            }
            return _history;
        }
    }

    /// <summary>The card theme <paramref name="theme"/> holds: the one dealt and not yet settled, or a new one, stored at once.</summary>
    public DealtCard Take(int theme)
    {
        if (Kept(theme) is { } kept) return kept;
        int serial = ExtString.GetInt(SerialKey, 0) + 1;
        var card = new DealtCard(theme, serial, NewSeed(), Data.LotteryTextHash, Now());
        using (ExtString.Batch())
        {
            ExtString.SetInt(SerialKey, serial);
            Keep(card);
        }
        return card;
    }

    /// <summary>Makes <paramref name="card"/> the dealt card of its theme (a replay deals a given card this way).</summary>
    public void Keep(DealtCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        ExtString.SetString(DealtCardKeyPrefix + card.Theme, card.ToStored());
    }

    /// <summary>The dealt card theme <paramref name="theme"/> keeps; null when it has none (or only one the history already holds).</summary>
    public DealtCard? Kept(int theme)
    {
        string key = DealtCardKeyPrefix + theme;
        if (!ExtString.HasKey(key)) return null;
        DealtCard? card = DealtCard.FromStored(theme, ExtString.GetString(key));
        if (card is null)
        {
            Log.Warning($"The dealt card of theme {theme} in the store cannot be read; a new card is dealt.");
            ExtString.DeleteSelfKey(key);
            return null;
        }
        // A card the history holds was played: it is never dealt again, whatever a hand-edited store says.
        if (History.Any(r => r.Serial == card.Serial && r.Theme == theme))
        {
            ExtString.DeleteSelfKey(key);
            return null;
        }
        string configHash = Data.LotteryTextHash;
        if (card.ConfigHash != configHash)
        {
            Log.Warning($"Card {card.Serial} of theme {theme} was dealt under another configuration; it is dealt again from its seed under the one in use.");
            card = new DealtCard(theme, card.Serial, card.Seed, configHash, card.DealtAt);
            Keep(card);
        }
        return card;
    }

    /// <summary>The card settled: it goes to the history with what it showed and paid, and its theme holds no card.</summary>
    public void Settle(DealtCard card, string cells, bool dollar, int coins, int dollars, int scissors)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(cells);
        if (!KeepsHistory)
        {
            ExtString.DeleteSelfKey(DealtCardKeyPrefix + card.Theme);
            return;
        }
        var record = new CardRecord(
            AppServices.Clock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture), card.Theme, card.Serial,
            dollar ? CardRecord.DollarMode : CardRecord.CoinMode, cells, coins, dollars, scissors, card.ConfigHash, card.Commitment, card.Seed);
        var history = new List<CardRecord>(HistoryCapacity) { record };
        history.AddRange(History.Take(HistoryCapacity - 1));
        using (ExtString.Batch())
        {
            ExtString.SetString(HistoryKey, CardHistoryJson.Write(history));
            ExtString.DeleteSelfKey(DealtCardKeyPrefix + card.Theme);
        }
    }

    /// <summary>Writes the history as JSON into <paramref name="folder"/>; the file's path.</summary>
    public string Export(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, ExportPrefix + AppServices.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".json");
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(CardHistoryJson.Write(History, indented: true)));
        return path;
    }

    private static List<CardRecord> ReadHistory(string json)
    {
        if (json.Length == 0) return [];
        if (CardHistoryJson.TryRead(json, out IReadOnlyList<CardRecord> records, out string problem)) return [.. records.Take(HistoryCapacity)];
        Log.Warning($"The card history in the store cannot be read ({problem}); it starts empty.");
        return [];
    }

    private static long Now() => Singleton<GeneralMethod>.Instance.DateToTimeStamp(AppServices.Clock.Now);

    private static GameData Data => Singleton<GameData>.Instance;
}
