/*
 * Tests which links DesktopLinkOpener accepts and how it hands them to the desktop. A delegate
 * passed to the constructor takes the place of starting a process, so the tests can inspect the
 * ProcessStartInfo, or throw, without opening anything.
 */
using System.ComponentModel;
using System.Diagnostics;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Device;

public sealed class DesktopLinkOpenerTests
{
    /// <summary>
    /// Plain http is refused along with paths, options and other schemes; the accepted rows below
    /// use only mailto and https.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("http://example.com/privacy")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("not a link")]
    [InlineData("")]
    public void LinksOtherThanMailAndWebAreRefused(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(info => { started.Add(info); return true; });

        Assert.False(opener.Open(url));
        Assert.Empty(started);
    }

    /// <summary>
    /// In the last row spaces become %20 and backticks %60, while the semicolon, tilde, dollar sign
    /// and brackets stay as they are.
    /// </summary>
    [Theory]
    [InlineData("mailto:help@example.com?subject=&body=", "mailto:help@example.com?subject=&body=")]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("https://example.com/a;rm -rf ~ `x` $(y)", "https://example.com/a;rm%20-rf%20~%20%60x%60%20$(y)")]
    public void AcceptedLinksGoToTheDesktopOpenerAsOneArgumentWithoutAShell(string url, string passed)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(info => { started.Add(info); return true; });

        Assert.True(opener.Open(url));

        ProcessStartInfo info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        // The whole link must be a single ArgumentList entry. Arguments stays empty, since a start
        // info may use only one of the two.
        Assert.Equal([passed], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        string expectedOpener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expectedOpener, info.FileName);
    }

    [Fact]
    public void AnOpenerThatFailsToStartIsReportedAsFalse()
    {
        string marker = "https://example.com/" + Guid.NewGuid().ToString("N");
        // Process.Start reports a missing executable with this exception type, so Open has to turn
        // it into false and one logged error instead of letting it escape.
        var opener = new DesktopLinkOpener(_ => throw new Win32Exception(2, "No such file"));
        using var capture = new LogCapture(marker);

        Assert.False(opener.Open(marker));
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }
}
