using System.ComponentModel;
using System.Diagnostics;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Tests.Diagnostics;

namespace ScratchCards.Engine.Tests.Device;

public sealed class DesktopLinkOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("not a link")]
    [InlineData("")]
    public void Links_other_than_mail_and_web_are_refused(string url)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(info => { started.Add(info); return true; });

        Assert.False(opener.Open(url));
        Assert.Empty(started);
    }

    [Theory]
    [InlineData("mailto:help@example.com?subject=&body=", "mailto:help@example.com?subject=&body=")]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a;rm -rf ~ `x` $(y)", "http://example.com/a;rm%20-rf%20~%20%60x%60%20$(y)")]
    public void Accepted_links_go_to_the_desktop_opener_as_one_argument_without_a_shell(string url, string passed)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopLinkOpener(info => { started.Add(info); return true; });

        Assert.True(opener.Open(url));

        ProcessStartInfo info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal([passed], info.ArgumentList);
        Assert.Equal("", info.Arguments);
        string expectedOpener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        Assert.Equal(expectedOpener, info.FileName);
    }

    [Fact]
    public void An_opener_that_fails_to_start_is_reported_as_false()
    {
        string marker = "https://example.com/" + Guid.NewGuid().ToString("N");
        var opener = new DesktopLinkOpener(_ => throw new Win32Exception(2, "No such file"));
        using var capture = new LogCapture(marker);

        Assert.False(opener.Open(marker));
        Assert.Equal(1, capture.Count(LogLevel.Error));
    }
}
