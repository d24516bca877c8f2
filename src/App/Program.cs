using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Boot;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Effect;

namespace ScratchCards.App;

/// <summary>The composition root: settings, log, storage, device facts, audio and templates while the window opens, then the game's scene.</summary>
internal static class Program
{
    private const string CornerArtFile = "Sprites/ui_round.png";
    private const string IconFile = "Icon/app_icon.png";
    private const string StartProfileFile = "start.jitprofile";

    // The pictures the loading screen's first frame draws: decoded while the window opens, they cost the frame only their upload.
    private static readonly string[] FirstFramePictures =
        ["Sprites/loading_bg.png", "Texture/UI/Sprite/Commom/ui_title.png", "Texture/UI/Sprite/Commom/ui_bar_bg.png"];

    public static int Main(string[] args)
    {
        // Before anything native allocates: blocks of a MiB and more (pictures, atlases) get pages of their own and go back when freed.
        NativeHeap.ConfigureForStart();
        CompileAheadWhatTheLastStartCompiled();
        if (!CommandLine.TryParse(args, out CommandLine options, out string error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        TemplateViewer? viewer = null;
        if (options.Show is not null)
        {
            if (!TemplateViewer.TryCreate(options, Console.Error, out viewer)) return 2;
            options = viewer.Options;
        }

        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        // The settings, the log, the store and the device facts are read while the window opens.
        Task<GameSettings> loading = Task.Run(() => LoadServices(assets, viewer?.Settings));
        // So is everything else that needs no window: the sound device (once the log it reports to is configured),
        // the templates, and the libraries that bringing the services up would otherwise load under the first frame.
        Task<RaylibAudioDevice> opening = loading.ContinueWith(_ => RaylibAudioDevice.Open(), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        Task preparing = Task.Run(() =>
        {
            LayoutRegistry.RegisterAll(AppServices.Templates);
            Boot.Prepare();
        });
        // The window's icon is decoded beside it; only handing it over waits for the open window.
        Task<WindowIcon> icon = Task.Run(() => WindowIcon.Decode(Path.Combine(assets, IconFile)));
        // The first frame's log line tells the time since launch; the process's start is read here, off the frame thread.
        Task<DateTime> launched = Task.Run(ProcessStart);
        RaylibWindow window;
        try { window = new RaylibWindow(loading, [.. FirstFramePictures.Select(picture => Path.Combine(assets, picture))]); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            ReportUnreadableSettings(e);
            return 1;
        }
        catch (InvalidOperationException e)
        {
            // The message belongs in the log, which the settings configure.
            try { loading.GetAwaiter().GetResult(); }
            catch (Exception unreadable) when (unreadable is IOException or InvalidDataException)
            {
                ReportUnreadableSettings(unreadable);
            }
            Log.Error(e.Message);
            CloseOpened(opening);
            return 1;
        }
        RaylibAudioDevice audio = opening.GetAwaiter().GetResult();
        try
        {
            preparing.GetAwaiter().GetResult();
            Text.Measurer = window.Renderer;
            AppServices.Assets = new ResourceStore(assets, window.Textures, audio, AppServices.Templates);
            AppServices.Audio = new AudioPlayer(audio);
            AppServices.Clipboard = new RaylibClipboard();
            window.Renderer.UseCornerArt(Path.Combine(assets, CornerArtFile));
            using (WindowIcon decoded = icon.GetAwaiter().GetResult()) decoded.Apply();
            return Run(window, audio, options, viewer, launched);
        }
        finally
        {
            // GPU resources and the window first, then the sound device.
            window.Dispose();
            audio.Dispose();
        }
    }

    // The runtime records the methods a start compiles and, at the next start, compiles them ahead on spare cores
    // while the window opens, instead of on the frame thread as each is first called. The record is a cache: a lost
    // or unreadable one, or one of another build, is only recorded anew.
    private static void CompileAheadWhatTheLastStartCompiled()
    {
        try { ProfileOptimization.SetProfileRoot(AppFolders.Cache); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No cache folder: every start compiles as it goes, as it would without one.
            return;
        }
        ProfileOptimization.StartProfile(StartProfileFile);
    }

    private static void CloseOnSignal(PosixSignalContext context, RaylibWindow window)
    {
        context.Cancel = true;
        window.ShouldClose = true;
    }

    private static GameSettings LoadServices(string assets, IReadOnlyDictionary<string, string?>? overrides)
    {
        GameSettings settings = GameSettings.Load(Path.Combine(assets, "settings.json"), overrides);
        Log.Configure(settings.GetString("Log:Folder"));
        string storage = settings.GetString("Storage:Folder");
        AppServices.Settings = settings;
        AppServices.Preferences = PreferenceStore.Open(storage);
        AppServices.Device = DeviceInfo.Load(storage, settings);
        return settings;
    }

    // The game cannot run without its hosts, keys and switches; say so plainly instead of a stack trace.
    private static void ReportUnreadableSettings(Exception e) => Console.Error.WriteLine($"Cannot read the settings: {e.Message}");

    // A window that failed to open leaves the sound device, opened beside it, to be closed here.
    private static void CloseOpened(Task<RaylibAudioDevice> opening)
    {
        try { opening.GetAwaiter().GetResult().Dispose(); }
        catch (TaskCanceledException)
        {
            // The settings could not be read, so the device was never opened.
        }
    }

    private static DateTime ProcessStart()
    {
        using Process process = Process.GetCurrentProcess();
        return process.StartTime;
    }

    private static int Run(RaylibWindow window, RaylibAudioDevice audio, CommandLine options, TemplateViewer? viewer, Task<DateTime> launched)
    {
        var host = new GameHost(window) { MaxFrames = options.Frames };
        var modes = new WindowModes(host.Scene.Keyboard, AppServices.Audio, new WindowPlacementStore(AppServices.Preferences));
        modes.RestorePlacement();
        host.Scene.AddSystem(modes);
        // GameRoot brings the framework up as it is added and opens the loading panel on the first frame.
        if (viewer is null) SceneLayout.Build(host.Scene);
        else viewer.Stage(host.Scene);

        bool screenshotFailed = false;
        host.FrameUpdated += _ => audio.Update(); // streams the music
        // The window is open and its driver warmed up: from now on blocks of a few hundred KiB get pages of their own too.
        host.FirstFrameShown += _ => NativeHeap.Configure();
        host.FrameDrawn += _ =>
        {
            // What the start-up cost, for the window benchmark and for anyone who wonders why a start was slow; methods
            // compiled ahead on other threads cost the frame thread nothing, so its own share is told apart.
            if (host.DrawnFrames == 0)
                Log.Info($"First frame drawn {(DateTime.Now - launched.GetAwaiter().GetResult()).TotalMilliseconds:0} ms after launch, {JitInfo.GetCompiledMethodCount()} methods compiled at run time, {JitInfo.GetCompiledMethodCount(currentThread: true)} of them on the frame thread.");
            // The last frame of a bounded run is always drawn, so this sees it.
            if (options.ScreenshotPath is { } path && host.Frames == options.Frames)
                screenshotFailed = !window.TakeScreenshot(path);
        };

        // A terminate signal (the session ending, `kill`, Ctrl+C in a terminal) closes the game as its close button does,
        // so the exit path below still runs: the window's place saved, a reward in flight paid.
        using PosixSignalRegistration terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => CloseOnSignal(context, window));
        using PosixSignalRegistration interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => CloseOnSignal(context, window));
        Log.Info("Game started.");
        host.Run();
        // Once the last frame is on screen, before the closing work: the window benchmark times a bounded run by this line.
        if (options.Frames > 0) Log.Info($"{host.Frames} frames run, {host.DrawnFrames} drawn.");
        Log.Info(host.DescribeFrames(window.Viewport.Scale));
        modes.SavePlacement();
        // A reward still flying to its balance when the window closes is paid, not lost with the process.
        EffectPanel.CreditInFlight(host.Scene);
        Log.Info("Game closed.");
        return screenshotFailed ? 1 : 0;
    }
}
