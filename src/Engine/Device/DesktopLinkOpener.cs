using System.ComponentModel;
using System.Diagnostics;
using ScratchCards.Engine.Diagnostics;

namespace ScratchCards.Engine.Device;

/// <summary>
/// Hands mailto: and https: links to the desktop's own opener. The link is passed as one argument with no
/// shell in between, so nothing in it can become a command; any other scheme (file:, javascript:, ...) is refused.
/// </summary>
public sealed class DesktopLinkOpener : ILinkOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    public DesktopLinkOpener()
        : this(StartProcess)
    {
    }

    // Tests pass a starter that records instead of launching.
    internal DesktopLinkOpener(Func<ProcessStartInfo, bool> start)
    {
        _start = start;
    }

    public bool Open(string url)
    {
        if (!TryNormalize(url, out string? link))
        {
            Log.Warning($"Refused to open the link \"{url}\": only mailto: and https: links are opened.");
            return false;
        }
        string? opener = DesktopOpener();
        if (opener is null)
        {
            Log.Error($"Cannot open the link \"{link}\": no desktop opener is known on this system.");
            return false;
        }

        var startInfo = new ProcessStartInfo(opener) { UseShellExecute = false };
        startInfo.ArgumentList.Add(link);
        try
        {
            if (_start(startInfo))
            {
                return true;
            }
            Log.Error($"Opening the link \"{link}\" with {opener} did not start a process.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Opening the link \"{link}\" with {opener} failed: {e.Message}");
        }
        return false;
    }

    private static bool TryNormalize(string? url, out string link)
    {
        link = string.Empty;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }
        // Plain http: is refused too: nothing the game links to should travel unencrypted.
        bool allowed = uri.Scheme == Uri.UriSchemeMailto || (uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0);
        if (!allowed)
        {
            return false;
        }
        // The escaped form: no spaces or control characters reach the opener.
        link = uri.AbsoluteUri;
        return true;
    }

    private static string? DesktopOpener()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return "xdg-open";
        }
        if (OperatingSystem.IsMacOS())
        {
            return "open";
        }
        if (OperatingSystem.IsWindows())
        {
            return "explorer.exe";
        }
        return null;
    }

    private static bool StartProcess(ProcessStartInfo startInfo)
    {
        // The opener outlives nothing of ours; only the handle is released.
        using Process? process = Process.Start(startInfo);
        return process is not null;
    }
}
