/*
 * Builds screens on a headless bed, steps game time until they have settled, then passes a view to
 * ScreenChecks.AssertSound. The two data methods cross each screen name with both play modes and
 * the sizes in DisplayOptions.TextSizes, while the sample ad tests run at the default size. Every
 * test gets its bed from StartIn, which sets text scale and play mode and boots the framework, so
 * views are built only after it returns. The test owns that bed and disposes it at the end.
 */
using System.Numerics;
using ScratchCards.Engine;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Layouts;
using ScratchCards.Layouts.Lobby;
using ScratchCards.Layouts.UI;
using ScratchCards.Platform.Ads;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Effect;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.Layouts;

/// <summary>
/// Every registered template, and the sample ad above them, built headless on the 1080 x 1920 canvas in both play
/// modes and at every text size: nothing faults, nothing leaves the canvas, every text fits its box and every button
/// can be clicked.
/// </summary>
public sealed class TemplateGalleryTests
{
    /// <summary>
    /// Fills a registry of its own, because the cases are listed before a test has a bed to ask. A
    /// template added to LayoutRegistry.RegisterAll is therefore covered without a change here.
    /// </summary>
    public static TheoryData<string, bool, int> Templates()
    {
        var registry = new TemplateRegistry();
        LayoutRegistry.RegisterAll(registry);
        var cases = new TheoryData<string, bool, int>();
        foreach (ViewTemplate template in registry.Under(""))
            foreach (int percent in DisplayOptions.TextSizes)
            {
                // Each path gives two cases per text size, so three sizes would make six cases for
                // one template.
                cases.Add(template.Path, false, percent);
                cases.Add(template.Path, true, percent);
            }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryTemplateBuildsSoundInBothPlayModesAtEveryTextSize(string path, bool dollar, int textPercent)
    {
        using GameTestBed bed = StartIn(dollar, textPercent);
        // The path came from another registry, but StartIn filled this one through the same
        // RegisterAll, so the lookup finds it.
        View screen = bed.Templates.Get(path)!.Instantiate(bed.Panel);
        // Long enough for every fade and count to settle.
        bed.StepSeconds(1.5f);

        ScreenChecks.AssertSound(bed.Scene, screen);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Rewarded, true)]
    public void TheSampleAdIsSoundAboveThePanelsOnceItCanBeClosed(AdFormat format, bool dollar)
    {
        using GameTestBed bed = StartIn(dollar);
        // The lobby panel lies underneath only so that the ad is judged with another screen's
        // texts and buttons below it.
        bed.Templates.Get(LobbyPanelLayout.Path)!.Instantiate(bed.Panel);
        SampleAdOverlay overlay = SampleAdOverlay.Open(new SampleAd("max", format, "unit-1", 2f, ShowDebugInfo: true));
        // Half a second more than the ad's 2 second countdown, so the close button has had time to
        // appear.
        bed.StepSeconds(2.5f);

        Assert.True(overlay.View.FindDescendant("CloseButton")!.ActiveSelf, "The countdown ended but the ad cannot be closed.");
        ScreenChecks.AssertSound(bed.Scene, overlay.View);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void TheSampleAdsPictureStaysWhereItIsWhenItsCountdownEnds(AdFormat format)
    {
        using GameTestBed bed = StartIn(false);
        SampleAdOverlay overlay = SampleAdOverlay.Open(new SampleAd("max", format, "unit-1", 2f, ShowDebugInfo: false));
        bed.StepSeconds(0.5f);
        View creative = overlay.View.FindDescendant("Creative")!;
        // Taken 0.5 s into the 2 s countdown. The next 2 s bring the clock to 2.5 s, past its end,
        // and the bounds must then be exactly equal, so a layout shift caused by the close button
        // fails the test.
        Engine.Mathematics.Rect counting = creative.Rect.CanvasBounds;

        bed.StepSeconds(2f);
        Assert.True(overlay.View.FindDescendant("CloseButton")!.ActiveSelf);
        Assert.Equal(counting, creative.Rect.CanvasBounds);
    }

    /// <summary>
    /// Four overlays in two modes make eight cases per text size. A name added here also needs a
    /// case in the switch of the test below, or it is tested as the effect panel.
    /// </summary>
    public static TheoryData<string, bool, int> LobbyOverlays()
    {
        var cases = new TheoryData<string, bool, int>();
        foreach (string overlay in new[] { WinPanelsLayout.BigWinName, WinPanelsLayout.CashWinName, EffectPanelLayout.Name, SettingPanelLayout.Name })
            foreach (int percent in DisplayOptions.TextSizes)
            {
                cases.Add(overlay, false, percent);
                cases.Add(overlay, true, percent);
            }
        return cases;
    }

    /// <summary>The overlays the lobby holds, each open with a large amount (the effects mid-flight, fingers shown).</summary>
    [Theory]
    [MemberData(nameof(LobbyOverlays))]
    public void EveryLobbyOverlayIsSoundInBothPlayModesAtEveryTextSize(string overlay, bool dollar, int textPercent)
    {
        using GameTestBed bed = StartIn(dollar, textPercent);
        // A bare stretched node takes the lobby's place. The overlays are built under it, so
        // checking this one view covers whichever overlay the case opened.
        View lobby = LayoutKit.Stretched(bed.Panel, "Lobby");
        View counter = LayoutKit.Node(lobby, "Counter", LayoutKit.TopRight, new Vector2(-200f, -200f), new Vector2(128f, 128f));
        // Six digits make the amount texts wide, which is what puts the fit of their boxes to the
        // test.
        const int amount = 123456;
        switch (overlay)
        {
            case WinPanelsLayout.BigWinName:
                WinPanelsLayout.BuildBigWin(lobby).TriggerBigWin(amount);
                break;
            case WinPanelsLayout.CashWinName:
                WinPanelsLayout.BuildCashWin(lobby).TriggerCashWin(amount);
                break;
            case SettingPanelLayout.Name:
                View rect = LayoutKit.Node(lobby, "SettingRect", LayoutKit.TopRight, new Vector2(-30f, -LobbyPanelLayout.HeaderHeight), SettingPanelLayout.Size);
                // With the pivot in the top right corner, the offset places that corner: 30 units
                // in from the right edge and one header height down.
                rect.Rect.Pivot = LayoutKit.TopRight;
                SettingPanelLayout.Build(rect).ShowOrHide(true);
                break;
            default:
                // The same counter serves as all three view targets, since only the look of the
                // effects matters here and not where each one lands.
                EffectPanel effects = EffectPanelLayout.Build(lobby, new EffectTargets(counter, counter, counter, new Vector2(540f, 120f), new Vector2(900f, 120f)));
                effects.Init();
                effects.Finger01(true);
                effects.Finger02(true);
                effects.PlayIssueBonusAnimation(RewardsType.Dollar, amount, null);
                effects.PlayIssueBonusAnimation(RewardsType.Scissors, 99999, null);
                break;
        }
        bed.StepSeconds(1.9f);

        ScreenChecks.AssertSound(bed.Scene, lobby);
    }

    /// <summary>
    /// The order matters: the play mode is stored before the framework boots, so that GameData
    /// comes up in it. A text size of 125 percent would become a scale of 1.25.
    /// </summary>
    private static GameTestBed StartIn(bool dollar, int textPercent = 100)
    {
        var bed = new GameTestBed();
        bed.Scene.TextScale = textPercent / 100f;
        // The stored flag is the reverse of the parameter: 0 means dollar mode and 1 means coin
        // mode.
        AppServices.Preferences.SetInt(GameData.IsNatureKey, dollar ? 0 : 1);
        bed.Canvas.Rect.Stretch();
        bed.Panel.Rect.Stretch();
        LayoutRegistry.RegisterAll(bed.Templates);
        Boot.InitFramework(true);
        // Stops a case at once if the stored mode did not take effect, as it would otherwise check
        // the wrong mode's screen and could still pass.
        Assert.Equal(dollar, Singleton<GameData>.Instance.IsDollar);
        return bed;
    }
}
