/*
 * Opens side panels over the lobby and checks how they arrive, work and leave the panel stack. The
 * shared helpers frame the closing tests: Open puts a panel on top by name and lets it settle, and
 * AssertOnlyTheLobbyIsLeft demands the exact stack that was there before. Two longer tests start
 * from the drop-down instead and follow the privacy policy through its scrolling and the card
 * history through its export. Time passes only when the lobby is stepped, so a check made right
 * after a click sees the start of an animation.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Panels;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Lobby;
using ScratchCards.Scripts.SidePanels;
using ScratchCards.Scripts.Themes.Fairness;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>The panels opened by name over the lobby: how they come in, and that each closes once, by its own name.</summary>
public sealed class StackedSidePanelTests
{
    /// <summary>
    /// Pairs each panel name with the path of its close button below the panel's view; a renamed
    /// view on that path breaks the lookup.
    /// </summary>
    public static TheoryData<string, string> ClosingButtons => new()
    {
        { UIPanel.PrivacyPolicyPanel, "PanelRect/TitleBar/Row/CloseBtn" },
        { UIPanel.ContactUSPanel, "PanelRect/TitleBar/Row/CloseBtn" },
        { UIPanel.SubmitPanl, "Popup/Rect/Content/CancelBtn" },
        { UIPanel.GuidePanel, "Popup/PanelRect/Content/CloseBtn" },
        { UIPanel.HistoryPanel, "PanelRect/TitleBar/Row/CloseBtn" },
    };

    [Theory]
    [MemberData(nameof(ClosingButtons))]
    public void ATapOnTheCloseButtonClosesThePanelAndTheLobbyStays(string name, string closePath)
    {
        using var lobby = new LobbyBed();
        UIManager manager = lobby.Start.Manager;
        UIBase panel = Open(lobby, name);
        View close = panel.View.Find(closePath) ?? throw new InvalidOperationException($"No {closePath} in {name}.");

        lobby.Click(close);
        lobby.StepSeconds(1f);

        AssertOnlyTheLobbyIsLeft(lobby, panel);
        // Opened again, it is a new panel that works the same.
        UIBase again = Open(lobby, name);
        // A fresh instance shows that the closed panel was not kept and shown again, and closing
        // it too proves that its button was wired anew.
        Assert.NotSame(panel, again);
        lobby.Click(again.View.Find(closePath)!);
        lobby.StepSeconds(1f);
        AssertOnlyTheLobbyIsLeft(lobby, again);
    }

    [Theory]
    [InlineData(UIPanel.PrivacyPolicyPanel)]
    [InlineData(UIPanel.ContactUSPanel)]
    [InlineData(UIPanel.SubmitPanl)]
    [InlineData(UIPanel.GuidePanel)]
    [InlineData(UIPanel.HistoryPanel)]
    public void ClosedTwiceInOneFrameThePanelLeavesOnceAndTheLobbyStays(string name)
    {
        using var lobby = new LobbyBed();
        UIBase panel = Open(lobby, name);
        // The close method differs by panel type: the sliding pages share one, and the two popups
        // have their own. A panel without a case here fails the test by throwing.
        Action close = panel switch
        {
            SlidingPanel sliding => sliding.ButtonOnClicked,
            SubmitPanl rating => rating.Close,
            GuidePanel guide => guide.Close,
            _ => throw new InvalidOperationException($"{name} has no close."),
        };

        // A double tap between two frames, or a tap and a key.
        close();
        // No step runs between the two calls, so the second reaches a panel that is already
        // closing. If it closed the top of the stack once more, the lobby would be lost.
        close();
        lobby.StepSeconds(1f);

        AssertOnlyTheLobbyIsLeft(lobby, panel);
    }

    [Fact]
    public void ThePrivacyPolicyOpensFromTheDropDownSlidesInOverTheStillLobbyAndScrollsToTheEndOfItsText()
    {
        using var lobby = new LobbyBed();
        LobbyPanel shell = lobby.Panel;
        lobby.Click(shell._setToggle);
        lobby.StepSeconds(0.4f);
        lobby.Click(shell._settingPanel._privacyPolicy);

        var policy = Assert.IsType<PrivacyPolicyPanel>(lobby.Start.Manager.UIPanels[^1]);
        float width = policy.Scene!.CanvasSize.X;
        // Directly after the click the page still stands to the right of its place, at most one
        // canvas width away.
        Assert.InRange(policy._panelRect.Rect.AnchoredPosition.X, 1f, width);
        lobby.StepSeconds(SlidingPanel.SlideSeconds);
        Assert.Equal(0f, policy._panelRect.Rect.AnchoredPosition.X);
        // The lobby stays as it was below, and a tap meant for it is taken by the page.
        Assert.True(shell.View.ActiveInHierarchy);
        Assert.True(shell._settingRect.ActiveInHierarchy);
        // The lobby's first item lies under the page; had the tap gone through, its theme would be
        // open a second later.
        lobby.Click(shell._lobby._itemContent.Children[0]);
        lobby.StepSeconds(1f);
        Assert.False(shell._lobby._mainTheme.IsOpen);

        ScrollView scroll = policy.View.GetComponentInChildren<ScrollView>()!;
        Text text = scroll.Content!.GetComponentInChildren<Text>()!;
        Assert.True(scroll.Content.Rect.Size.Y >= text.PreferredHeight, "The scrolled content is shorter than the policy.");
        // With more than two page heights of content, the end cannot be in view before the drags
        // below.
        Assert.True(scroll.Content.Rect.Size.Y > scroll.View.Rect.Size.Y * 2f, "The policy should be longer than its page.");
        var from = scroll.View.Rect.CanvasBounds.Center;
        // Stops as soon as the end is reached, where the position is 1. The limit of 8 drags makes
        // a page that does not scroll fail below instead of looping on.
        for (int drag = 0; drag < 8 && scroll.NormalizedPosition < 1f; drag++)
        {
            lobby.Start.Bed.Host.Drag(from, from + new System.Numerics.Vector2(0f, 500f));
            lobby.StepSeconds(1f);
        }
        Assert.Equal(1f, scroll.NormalizedPosition, 3);
        // At the end, the text's last line sits inside the page.
        Assert.True(scroll.Content.Rect.CanvasBounds.Y >= scroll.View.Rect.CanvasBounds.Y - 1f);

        lobby.Click(policy._closeBtn);
        Assert.True(policy.IsClosing);
        lobby.StepSeconds(SlidingPanel.SlideSeconds + 0.1f);
        Assert.Same(shell, lobby.Start.Manager.UIPanels[^1]);
        // The drop-down the page was opened from is still open after the page has gone.
        Assert.True(shell._settingRect.ActiveInHierarchy);
    }

    [Fact]
    public void TheHistoryOpensFromTheDropDownListsTheCardsNewestFirstAndExportsThemToTheDataFolder()
    {
        using var lobby = new LobbyBed();
        CardLedger ledger = Singleton<CardLedger>.Instance;
        string config = CardCommitment.ConfigHash("");
        // The serial number goes into the theme, the card number, the seed's last digit and the
        // pay, so each row can be told apart: card 3 pays 3 coins and 3 × 25 = 75 cents, shown as
        // $0.75.
        for (int serial = 1; serial <= 3; serial++)
            ledger.Settle(new DealtCard(serial, serial, new string('a', 63) + serial, config, 0), "1-1-1:C" + serial + "*", true, serial, 25 * serial, 0);
        LobbyPanel shell = lobby.Panel;
        lobby.Click(shell._setToggle);
        lobby.StepSeconds(0.4f);
        lobby.Click(shell._settingPanel._history);
        lobby.StepSeconds(1f);

        var history = Assert.IsType<HistoryPanel>(lobby.Start.Manager.UIPanels[^1]);
        string[] headings = [.. history.View.GetComponentsInChildren<Text>().Where(t => t.View.Name == "Heading").Select(t => t.Value)];
        Assert.Equal(3, headings.Length);
        // The cards were settled as 1, 2, 3, so the newest, card 3, heads the list and card 1 ends
        // it.
        Assert.Contains("Theme 3 · Card 3 · dollar mode", headings[0]);
        Assert.Contains("Theme 1 · Card 1", headings[2]);
        Assert.Contains(history.View.GetComponentsInChildren<Text>(), t => t.Value == "Paid 3 coins · $0.75");
        Assert.Contains(history.View.GetComponentsInChildren<Text>(), t => t.Value == "seed " + new string('a', 63) + "3");

        lobby.Click(history.View.Find("PanelRect/Sheet/Body/Top/ExportBtn")!);
        Text note = history.View.Find("PanelRect/Sheet/Body/Top/Note")!.GetComponent<Text>()!;
        // The text before the placeholder in ExportedNote is as long as the text before the path
        // in the note, so cutting there leaves the path. This holds while the path comes last in
        // the note.
        string path = note.Value[(HistoryPanel.ExportedNote.IndexOf('{', StringComparison.Ordinal))..];
        Assert.Equal(HistoryPanel.DataFolder, Path.GetDirectoryName(path));
        Assert.True(CardHistoryJson.TryRead(File.ReadAllText(path), out IReadOnlyList<CardRecord> exported, out _));
        // The exported records must match the ledger in content and in order.
        Assert.Equal(ledger.History, exported);
    }

    /// <summary>
    /// One second of steps lets the opening animation end; the name check then makes sure that the
    /// top panel is the one asked for.
    /// </summary>
    private static UIBase Open(LobbyBed lobby, string name)
    {
        UIMgr.OpenUI(name);
        lobby.StepSeconds(1f);
        UIBase panel = lobby.Start.Manager.UIPanels[^1];
        Assert.Equal(name, panel.View.Name);
        return panel;
    }

    private static void AssertOnlyTheLobbyIsLeft(LobbyBed lobby, UIBase closed)
    {
        IReadOnlyList<UIBase> stack = lobby.Start.Manager.UIPanels;
        // The loading panel stays at the bottom of the stack, under the lobby, so two entries are
        // the resting state.
        Assert.Equal([UIPanel.LoadingPanel, UIPanel.LobbyPanel], stack.Select(p => p.View.Name));
        Assert.True(closed.View.IsDestroyed);
        Assert.True(stack[^1].View.ActiveInHierarchy);
    }
}
