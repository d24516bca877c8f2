using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace ScratchCards.Window.Tests;

/// <summary>
/// An X server of its own with a window manager on it (Xvfb has none, so nothing there can be minimised), made this
/// process's display (for raylib and Xlib, which read the C environment, and for child processes) until disposed.
/// The tests that use it run in a collection of their own kind, so no other window shares the switch.
/// </summary>
internal sealed class PrivateDesktop : IDisposable
{
    private static readonly TimeSpan StartWait = TimeSpan.FromSeconds(30);

    private readonly Process _server;
    private readonly Process? _manager;
    private readonly string? _previous;

    private PrivateDesktop(Process server, string display)
    {
        _server = server;
        Display = display;
        try
        {
            _manager = StartManager(display);
            _previous = Environment.GetEnvironmentVariable("DISPLAY");
            UseDisplay(display);
        }
        catch
        {
            Stop(_server);
            throw;
        }
    }

    /// <summary>The display's name, e.g. ":3".</summary>
    public string Display { get; }

    /// <summary>Starts a 1280 x 1024 server on a free display (the server picks it) with openbox managing its windows.</summary>
    public static PrivateDesktop Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"]) start.ArgumentList.Add(arg);
        Process server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started.");
        server.ErrorDataReceived += (_, _) => { }; // its chatter must not fill the pipe
        server.BeginErrorReadLine();
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartWait) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(server);
            Assert.Fail("Xvfb did not say which display it opened.");
        }
        return new PrivateDesktop(server, ":" + number.Result!.Trim());
    }

    public void Dispose()
    {
        UseDisplay(_previous);
        if (_manager is not null) Stop(_manager);
        Stop(_server);
    }

    private static Process StartManager(string display)
    {
        var start = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        Process manager;
        try { manager = Process.Start(start) ?? throw new InvalidOperationException("openbox could not be started."); }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("openbox is not installed: `bash run-tests.sh` installs it, or `apt-get install openbox`.");
            throw;
        }
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        // The manager is up once it names itself on the root window.
        DateTime deadline = DateTime.UtcNow + StartWait;
        while (!HasWindowManager(display))
        {
            Assert.False(manager.HasExited, $"openbox quit at start with {(manager.HasExited ? manager.ExitCode : 0)}.");
            Assert.True(DateTime.UtcNow < deadline, "openbox did not take over the display.");
            Thread.Sleep(50);
        }
        return manager;
    }

    private static bool HasWindowManager(string display)
    {
        IntPtr connection = XOpenDisplay(display);
        Assert.True(connection != IntPtr.Zero, $"The display {display} could not be opened.");
        try
        {
            ulong check = XInternAtom(connection, "_NET_SUPPORTING_WM_CHECK", false);
            int status = XGetWindowProperty(connection, XDefaultRootWindow(connection), check, 0, 1, false, AnyPropertyType,
                out _, out _, out ulong items, out _, out IntPtr data);
            if (data != IntPtr.Zero) _ = XFree(data);
            return status == 0 && items > 0;
        }
        finally { _ = XCloseDisplay(connection); }
    }

    private static void UseDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // .NET keeps its own copy of the environment; the window library reads the C one.
        int result = display is null ? unsetenv("DISPLAY") : setenv("DISPLAY", display, 1);
        Assert.True(result == 0, $"DISPLAY could not be set ({Marshal.GetLastPInvokeError().ToString(CultureInfo.InvariantCulture)}).");
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private const string X11 = "libX11.so.6";
    private const ulong AnyPropertyType = 0;

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int setenv([MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.LPStr)] string value, int overwrite);

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int unsetenv([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XFree(IntPtr data);
    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)] private static extern ulong XInternAtom(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, ulong window, ulong property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, ulong requestedType, out ulong actualType, out int actualFormat,
        out ulong items, out ulong bytesAfter, out IntPtr data);
}
