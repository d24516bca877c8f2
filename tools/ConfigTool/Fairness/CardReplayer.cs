using System.Diagnostics.CodeAnalysis;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.ConfigTool.Fairness;

/// <summary>
/// Deals a given card again through the game itself: the theme's real card table in a headless scene is handed the
/// card as its dealt card, deals it from its seed, is finished as a lifted finger finishes it, and the settled
/// item tells what the card showed and paid. The platform services must be set up by the caller.
/// </summary>
public sealed class CardReplayer : IDisposable
{
    // Long frames: the deal is a second of tweens, and nothing here is drawn.
    private const float FrameTime = 0.25f;
    private const float MaxDealSeconds = 10f;

    private readonly HeadlessHost _host;
    private readonly View _parent;
    private readonly Dictionary<int, ThemeInfo> _tables = [];
    private ThemeInfo? _shown;

    /// <summary>Brings the game's services up in <paramref name="host"/>'s scene and maps <paramref name="config"/>.</summary>
    public CardReplayer(HeadlessHost host, View parent, GameConfigCheck config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(config);
        _host = host;
        _parent = parent;
        _host.FrameTime = FrameTime;
        Boot.InitFramework(true);
        if (!Data.LoadLotteryJsonData(config)) throw new ArgumentException("The configuration did not pass the gate.", nameof(config));
        // Replayed cards are nobody's: they leave no history behind.
        Singleton<CardLedger>.Instance.KeepsHistory = false;
    }

    /// <summary>SHA-256 of the configuration the cards are dealt under.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The replayer answers for the configuration it replays under.")]
    public string ConfigHash => Data.LotteryTextHash;

    private static GameData Data => Singleton<GameData>.Instance;

    /// <summary>Card <paramref name="serial"/> of theme <paramref name="theme"/> dealt from <paramref name="seed"/> and settled in the given mode.</summary>
    public ReplayedCard Replay(int theme, long serial, string seed, bool dollar)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(theme, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(theme, ThemeCatalogue.Count);
        var card = new DealtCard(theme, serial, seed, ConfigHash, 0);
        Singleton<CardLedger>.Instance.Keep(card);
        ThemeInfo table = Table(theme);
        if (!_host.StepUntil(() => table.IsDealt, MaxDealSeconds))
            throw new InvalidOperationException($"The card table of theme {theme} did not deal a card.");
        if (table.Card != card) throw new InvalidOperationException($"The card table of theme {theme} dealt another card than card {serial}.");
        // Only the settle reads the mode, and the attribution answer may have switched it during the deal.
        Data.IsDollar = dollar;
        table.ScratchCardFinish();
        ScratchItemBase item = table._scratchItem;
        return new ReplayedCard(card.Commitment, item.ShortForm(), item.coinValue, item.dollarValue, item.scissorsValue);
    }

    public void Dispose()
    {
        foreach (ThemeInfo table in _tables.Values) Component.Destroy(table.View);
        _tables.Clear();
    }

    // A theme's table is built once and shown alone, as the theme screen does: only its item settles the card.
    private ThemeInfo Table(int theme)
    {
        if (!_tables.TryGetValue(theme, out ThemeInfo? table))
        {
            table = ThemeTableLayout.Build(_parent, theme);
            _tables[theme] = table;
        }
        if (_shown is not null && _shown != table) _shown.ShowOrHide(false, _shown._scratchItem.Theme - 1);
        _shown = table;
        table.ShowOrHide(true, theme - 1);
        return table;
    }
}
