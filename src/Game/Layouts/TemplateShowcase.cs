using ScratchCards.Engine;
using ScratchCards.Engine.Layout;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.Prefabs;
using ScratchCards.Layouts.Style;
using ScratchCards.Layouts.UI;
using ScratchCards.Scripts.Bubble;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Deposit;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Layouts;

/// <summary>
/// Shows one registered template on its own, for looking at a screen without playing to it: panels open through the
/// panel manager as the game opens them, the other templates (tiles, the tip) stand on the panel root filled with
/// the sample values of <see cref="Samples"/> over the lobby's backdrop.
/// </summary>
public static class TemplateShowcase
{
    /// <summary>Long enough for every panel's opening and every count to settle.</summary>
    public const float SettleSeconds = 1.5f;

    // The lobby's lists keep their tiles this far from the screen's sides; the viewer's list starts mid-screen.
    private static readonly Padding ListMargin = new(40f, 0f, 40f, 860f);

    /// <summary>How to show a tile or the tip: its sample values, whether it sits in a list, and when it looks settled.</summary>
    private sealed record Sample(Action<View> Fill, bool InList = false, float SettleSeconds = TemplateShowcase.SettleSeconds);

    // The same card every time, so that two shots of a table compare.
    private static readonly string SampleSeed = Convert.ToHexStringLower(new byte[Framework.Tools.SeededDraws.SeedBytes]);

    private static readonly Dictionary<string, Sample> Samples = WithCardTables(new(StringComparer.Ordinal)
    {
        // Shot when it has risen into place, before it fades out and removes itself.
        [TipsLayout.Path] = new(tip => tip.GetComponent<Tips>()!.Info(SubmitPanl.ThanksTip), SettleSeconds: 0.7f),
        // The first theme, open to play, with its top prize and progress.
        [ThemeItemLayout.Path] = new(tile => tile.GetComponent<ThemeItem>()!.Info(0), InList: true),
        // A $5.00 item under the PayPal badge, paid from the cash balance.
        [DepositItemLayout.Path] = new(item => ShowCashItem(item.GetComponent<DepositItem>()!, new DepositItemValue(500, 0), DepositType.PayPal), InList: true),
        // The pop-ups open as their events open them: a $12.50 win, a $2.50 bubble, the second theme unlocked, a $5.00 cash-out.
        // Their buttons answer as in the game.
        [PopupTemplates.BigWin] = new(panel => OpenWin(panel.GetComponent<BigWinPanel>()!)),
        [PopupTemplates.CashWin] = new(panel => OpenWin(panel.GetComponent<CashWinPanel>()!)),
        [PopupTemplates.WOW] = new(panel => OpenWow(panel.GetComponent<WOWPanel>()!)),
        [PopupTemplates.NewLevel] = new(panel => OpenNewLevel(panel.GetComponent<NewLevel>()!)),
        [PopupTemplates.Exchange] = new(panel => OpenExchange(panel.GetComponent<ExchangePanel>()!)),
    });

    /// <summary>Every template the game registers, in path order.</summary>
    public static IReadOnlyList<string> Names()
    {
        var templates = new TemplateRegistry();
        LayoutRegistry.RegisterAll(templates);
        return templates.Under("").Select(t => t.Path).ToList();
    }

    /// <summary>How long <paramref name="path"/> takes to settle once shown.</summary>
    public static float SettleSecondsOf(string path) => Samples.TryGetValue(path, out Sample? sample) ? sample.SettleSeconds : SettleSeconds;

    /// <summary>
    /// Brings the framework up in the given play mode over <paramref name="panelRoot"/> ("Canvas/Panel", the game's
    /// templates registered) and shows <paramref name="path"/>; returns the shown template's root.
    /// </summary>
    public static View Show(View panelRoot, string path, bool dollar)
    {
        ArgumentNullException.ThrowIfNull(panelRoot);
        ViewTemplate template = AppServices.Templates.Get(path)
            ?? throw new ArgumentException($"No template is registered at \"{path}\".", nameof(path));
        // The play mode is read from the store as the framework comes up.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
        Boot.InitFramework(true);
        ApplyBundledConfiguration();
        if (path.StartsWith(UIManager.ResPath, StringComparison.Ordinal))
        {
            UIMgr.OpenUI(template.Name);
            return MonoSingleton<UIManager>.Instance.CurrentUIDic[template.Name].View;
        }
        // Tiles and the tip stand over the lobby's backdrop, as in the game (the tip's plate is dark and see-through).
        LayoutKit.Picture(LayoutKit.Stretched(panelRoot, "Backdrop"), LayoutKit.Commom(LobbyPanelLayout.BackdropArt), PanelLooks.LobbyBackdrop);
        Sample? sample = Samples.GetValueOrDefault(path);
        View shown = template.Instantiate(sample is { InList: true } ? List(panelRoot) : panelRoot);
        sample?.Fill(shown);
        return shown;
    }

    // The screens read the configuration, which the loading panel applies in the game: the bundled copy here.
    private static void ApplyBundledConfiguration()
    {
        string file = Scripts.LoadingPanel.LoadingPanel.LotteryFile;
        string lottery = AppServices.Assets.ReadText(file) ?? throw new FileNotFoundException("The bundled configuration is missing.", file);
        if (!Singleton<GameData>.Instance.LoadLotteryJsonData(lottery))
            throw new InvalidDataException($"The bundled configuration {file} is refused.");
    }

    // Each theme's table opened as the theme screen opens it: the card dealt, under its cover.
    private static Dictionary<string, Sample> WithCardTables(Dictionary<string, Sample> samples)
    {
        foreach (int number in ThemeCatalogue.Numbers)
        {
            int index = number - 1;
            samples[ThemeTableLayout.TemplatePath(number)] = new(table =>
            {
                Singleton<CardLedger>.Instance.NewSeed = () => SampleSeed;
                table.GetComponent<ThemeInfo>()!.ShowOrHide(true, index);
            });
        }
        return samples;
    }

    private static void ShowCashItem(DepositItem item, DepositItemValue value, DepositType service)
    {
        item.Info(0, value, DepositItem.CashPrefix);
        item.RefreshDepositItemState(service);
    }

    private static void OpenWin(WinPanel panel)
    {
        panel.AddEventListener();
        panel.ShowOrHide(true, 1250);
    }

    private static void OpenWow(WOWPanel panel)
    {
        panel.AddEventListener();
        panel.ShowOrHide(true, 250);
    }

    private static void OpenNewLevel(NewLevel panel)
    {
        panel.AddEventListener();
        panel.ShowOrHide(true, 1);
    }

    private static void OpenExchange(ExchangePanel panel)
    {
        panel.AddEventListener();
        panel.Open(DepositType.PayPal, "viewer-item", new DepositItemValue(500, 0));
    }

    private static View List(View panelRoot)
    {
        View list = LayoutKit.Stretched(panelRoot, "List", ListMargin);
        LayoutKit.Rows(list);
        return list;
    }
}
