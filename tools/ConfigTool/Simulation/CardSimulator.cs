using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// Plays cards through the game itself: a theme's real card table in a headless scene deals each card (the rules
/// draw and write it at the end of the deal), is finished as a lifted finger finishes it, and the settled item's
/// totals are tallied. Cards are played in dollar mode. The platform services must be set up by the caller.
/// </summary>
public sealed class CardSimulator
{
    // Long frames: the deal is a second of tweens, and nothing here is drawn.
    private const float FrameTime = 0.25f;
    private const float MaxDealSeconds = 10f;

    private readonly HeadlessHost _host;
    private readonly View _parent;

    /// <summary>Brings the game's services up in <paramref name="host"/>'s scene and maps <paramref name="config"/>.</summary>
    public CardSimulator(HeadlessHost host, View parent, GameConfigCheck config)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(config);
        _host = host;
        _parent = parent;
        Boot.InitFramework(true);
        if (!Data.LoadLotteryJsonData(config)) throw new ArgumentException("The configuration did not pass the gate.", nameof(config));
    }

    private static GameData Data => Singleton<GameData>.Instance;

    /// <summary>
    /// Plays <paramref name="cards"/> cards of theme <paramref name="theme"/> (from 1). The draws of a theme depend only
    /// on <paramref name="seed"/> and the theme, so one theme replays alone as it played among the others.
    /// </summary>
    /// <param name="cardPlayed">Called after every card, for a progress display.</param>
    /// <param name="payouts">When given, takes what each card paid (cents and coins together).</param>
    public ThemeFigures Simulate(int theme, int cards, int seed, Action? cardPlayed = null, ICollection<int>? payouts = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(theme, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(theme, ThemeCatalogue.Count);
        ArgumentOutOfRangeException.ThrowIfNegative(cards);
        ThemeInfo table = ThemeTableLayout.Build(_parent, theme);

        float frameTime = _host.FrameTime;
        _host.FrameTime = FrameTime;
        try
        {
            GameRandom.Seed(ThemeSeed(seed, theme));
            // Each card's own seed, drawn from the run's seed so that a printed seed replays the run.
            var seeds = new Random(ThemeSeed(seed, theme));
            CardLedger ledger = Singleton<CardLedger>.Instance;
            ledger.KeepsHistory = false;
            ledger.NewSeed = () =>
            {
                byte[] bytes = new byte[SeededDraws.SeedBytes];
                seeds.NextBytes(bytes);
                return Convert.ToHexStringLower(bytes);
            };
            GameData data = Data;
            var tally = new FiguresTally(theme, data.Themes[theme - 1].Top, data.bigWinProbability);
            table.ShowOrHide(true, theme - 1);
            for (int card = 0; card < cards; card++)
            {
                if (card > 0) table.Rest();
                // The attribution answer may switch modes; the figures are those of a dollar-mode player.
                if (!data.IsDollar) data.IsDollar = true;
                Deal(table, theme);
                table.ScratchCardFinish();
                tally.Add(table._scratchItem!);
                payouts?.Add(table._scratchItem!.dollarValue + table._scratchItem.coinValue);
                cardPlayed?.Invoke();
            }
            return tally.ToFigures();
        }
        finally
        {
            table.ShowOrHide(false, theme - 1);
            Component.Destroy(table.View);
            _host.FrameTime = frameTime;
        }
    }

    // Fixed across processes (a hash code is not), so a printed seed replays the run.
    private static int ThemeSeed(int seed, int theme) => unchecked((seed * 397) ^ theme);

    private void Deal(ThemeInfo table, int theme)
    {
        if (!_host.StepUntil(() => table.IsDealt, MaxDealSeconds))
            throw new InvalidOperationException($"The card table of theme {theme} did not deal a card.");
    }
}
