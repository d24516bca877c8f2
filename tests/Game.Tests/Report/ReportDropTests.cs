/*
 * Raises reports while the host setting is empty or has an ftp scheme, and checks through the log
 * that nothing is signed or posted. Direct TAB calls and EventCenter events are both used, then
 * one second of frames lets late lines appear.
 */
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Data.Report;
using UIEvent;

namespace ScratchCards.Game.Tests.Report;

public sealed class ReportDropTests
{
    [Theory]
    [InlineData("", "No report host is set (Report:Host); reports are dropped.")]
    [InlineData("ftp://127.0.0.1", "The report host (Report:Host) is not an http(s) address; reports are dropped.")]
    public void WithoutAUsableReportHostEveryReportIsDroppedWithOneLineAtStartAndCustomEventsAreStillLogged(string host, string line)
    {
        using var bed = new GameTestBed(new() { ["Report:Host"] = host });
        TAB tab = MonoSingleton<TAB>.Instance;

        tab.InstallReport();
        tab.SessionReport();
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, "homepage", "", ReportEventType.Null);
        EventCenter.SendEvent(EventType.UserDefinedEventRepoat, "show_fail", "no_fill", ReportEventType.Action);
        EventCenter.SendEvent(EventType.AdsEventReport, new MainAds(1, "usd", "n", "p", "u", "connect_finished", "reward"));
        bed.StepSeconds(1f);

        // Five reports are raised, yet the notice may appear only once.
        Assert.Single(bed.Logs, l => l.Text == line);
        // Dropped, yet the custom events still leave their trace.
        Assert.Equal(["UserDefinedEventRepoat£º  homepage_", "UserDefinedEventRepoat£º  show_fail_no_fill"],
            bed.Logs.Select(l => l.Text).Where(t => t.StartsWith(ReportLogTexts.UserDefinedEventPrefix, StringComparison.Ordinal)));
        // A message that is sent logs its signature under this prefix, so no such line means none
        // got that far.
        Assert.DoesNotContain(bed.Logs, l => l.Text.StartsWith(ReportLogTexts.EncryptPrefix, StringComparison.Ordinal));
        Assert.Empty(bed.LogsAt(LogLevel.Error));
    }
}
