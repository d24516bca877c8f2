using ScratchCards.Engine;
using ScratchCards.Framework.Panels;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.SidePanels;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>The guide: the first start of an installation marks it, a restart does not start over, and the panel itself pops in and closes.</summary>
public sealed class GuidePanelTests
{
    [Fact]
    public void TheFirstStartMarksTheGuideAndSendsTheInstallReportARestartDoesNeither()
    {
        string storage = Directory.CreateTempSubdirectory("scratchcards-guide").FullName;
        try
        {
            Assert.Equal(1, InstallReportsOfAStart(storage, expected: 1));
            Assert.Equal(1, AppServices.Preferences.GetInt(GameData.IsGuideKey, 0));
            Assert.Equal(0, InstallReportsOfAStart(storage, expected: 0));
        }
        finally
        {
            Directory.Delete(storage, recursive: true);
        }
    }

    [Fact]
    public void TheGuidePopsInMarksItselfSeenAndItsButtonClosesIt()
    {
        using var lobby = new LobbyBed();
        lobby.Data.IsGuide = 0;
        UIMgr.OpenUI(UIPanel.GuidePanel);
        var guide = (GuidePanel)lobby.Start.Manager.UIPanels[^1];
        Assert.Equal(1, AppServices.Preferences.GetInt(GameData.IsGuideKey, 0));
        Assert.Equal(0f, guide._fadeGroup.Alpha);
        Assert.Equal(GuidePanel.StartScale, guide._panelRect.Rect.LocalScale.X);

        lobby.StepSeconds(GuidePanel.FadeSeconds + 0.05f);
        Assert.Equal(1f, guide._fadeGroup.Alpha);
        Assert.Equal(1f, guide._panelRect.Rect.LocalScale.X);

        lobby.Click(guide._closeBtn);
        Assert.Same(lobby.Panel, lobby.Start.Manager.UIPanels[^1]);
        Assert.True(guide.View.IsDestroyed);
    }

    /// <summary>Starts the game into its lobby on the given storage and counts the install reports it posts.</summary>
    private static int InstallReportsOfAStart(string storage, int expected)
    {
        using var reports = new LocalHttpServer();
        using var lobby = new LobbyBed(settings: new() { ["Storage:Folder"] = storage, ["Report:Host"] = reports.BaseUrl });
        int Installs() => reports.Requests.Count(r => r.Body.Contains("\"jungle\":", StringComparison.Ordinal));
        // Posts may arrive in any order: wait for the session report, sent well after the lobby's first entry, and for
        // the install reports expected.
        Assert.True(lobby.Start.Bed.StepUntil(() => Installs() >= expected
            && reports.Requests.Any(r => r.Body.Contains("\"eire\":\"suburb\"", StringComparison.Ordinal)), 60f));
        return Installs();
    }
}
