using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Raylib_cs;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Input;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Time;
using Rl = Raylib_cs.Raylib;

namespace ScratchCards.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable window that shows the portrait canvas scaled to fit with black bars, the mouse as
/// the touch, and the keyboard for text entry. It owns the GPU resources (fonts, textures, scratch covers), so
/// disposing it unloads them before the window closes. Audio is separate (<see cref="RaylibAudioDevice"/>).
/// </summary>
public sealed class RaylibWindow : IPlatformWindow
{
    public const string Title = "Scratch Cards";
    public const int InitialWidth = 540;
    public const int InitialHeight = 960;
    public const int TargetFps = 60;
    public const int MinWidth = InitialWidth / 4;
    public const int MinHeight = InitialHeight / 4;

    private readonly Vector2 _canvasSize;
    private readonly RaylibRenderer _renderer;
    private readonly FontLibrary _fonts;
    private readonly RaylibInput _input;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    // raylib's own frame cap (SetTargetFPS) spins on the clock at the end of every wait: an idle game would keep a core busy.
    private readonly FramePacer _pacer = new(TargetFps);
    private CanvasViewport _viewport;
    // Null where the GL cannot show part of the back buffer: every frame is then swapped and drawn whole.
    private readonly SubBufferPresenter? _presenter;
    private bool _drawingWhole;
    // What this frame drew, shown by copy when it ends.
    private readonly List<(int X, int Y, int Width, int Height)> _shown = [];
    private double _frameEnded;
    private float _frameTime = 1f / TargetFps;
    private bool _pictureLost;
    // Set from a signal handler's thread as well as the frame's.
    private volatile bool _closeRequested;
    private bool _disposed;

    public RaylibWindow(GameSettings settings, Vector2? canvasSize = null)
        : this(Task.FromResult(settings ?? throw new ArgumentNullException(nameof(settings))), canvasSize: canvasSize)
    {
    }

    /// <summary>
    /// Opens the window while <paramref name="settings"/> may still be loading on another thread: the window system's
    /// start-up and the settings' share the time. A failed load closes the window again and is thrown here. The picture
    /// files of <paramref name="firstPictures"/> (those the first frame draws) are decoded while the window opens, so
    /// that the frame only uploads them.
    /// </summary>
    public RaylibWindow(Task<GameSettings> settings, IReadOnlyList<string>? firstPictures = null, Vector2? canvasSize = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _canvasSize = canvasSize ?? SceneGraph.Scene.DefaultCanvasSize;
        // raylib's X11 back end crashes instead of failing when there is no display to connect to.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("No X display (DISPLAY is unset): start the game on a desktop, or under xvfb-run.");
        // raylib's own start-up chatter would drown the game's log; its warnings and errors still show.
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: it more than doubles the cost of every frame on a software renderer, and the rounded shapes
        // keep smooth edges from anti-aliased art instead (RaylibRenderer.UseCornerArt).
        // Minimised, raylib would stop the loop: no music hold, no game time, and a close waiting for a restore.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        // The glyphs are rasterised while the window opens; their atlases go up as the frames first draw with them.
        Task<RasterisedFonts> fonts = settings.ContinueWith(loaded => FontLibrary.RasteriseAsync(loaded.GetAwaiter().GetResult()),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
        // The input's search of raylib's file for the button hook needs no window either.
        _ = Task.Run(RaylibInput.FindButtonCallback);
        Textures = new RaylibTextureLoader();
        foreach (string picture in firstPictures ?? []) Textures.Prefetch(picture);
        Rl.InitWindow(InitialWidth, InitialHeight, Title);
        if (!Rl.IsWindowReady())
        {
            Textures.Dispose();
            throw new InvalidOperationException("The window could not be opened (is a display available?).");
        }
        RasterisedFonts glyphs;
        try { glyphs = fonts.GetAwaiter().GetResult(); }
        catch
        {
            Textures.Dispose();
            Rl.CloseWindow();
            throw;
        }
        Rl.SetWindowMinSize(MinWidth, MinHeight);
        // Escape belongs to the game (closing panels, leaving a text field), not to raylib's quit shortcut.
        Rl.SetExitKey(KeyboardKey.Null);
        _viewport = new CanvasViewport(_canvasSize, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        _presenter = SubBufferPresenter.ForCurrentContext();
        _input = new RaylibInput();
        _fonts = FontLibrary.Load(glyphs);
        _renderer = new RaylibRenderer(_fonts);
        Log.Info($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} showing the {_canvasSize.X}x{_canvasSize.Y} canvas.");
    }

    public RaylibTextureLoader Textures { get; }

    /// <summary>Also the text measurer that widgets lay out with.</summary>
    public RaylibRenderer Renderer => _renderer;

    IRenderer IPlatformWindow.Renderer => _renderer;

    public CanvasViewport Viewport => _viewport;

    /// <summary>True when the user closed the window or the game asked to quit.</summary>
    public bool ShouldClose
    {
        get => _closeRequested || Rl.WindowShouldClose();
        set => _closeRequested = value;
    }

    // Measured here rather than by raylib, which only times frames that were drawn.
    public float FrameTime => _frameTime;

    public bool PictureLost => _pictureLost;

    public void PollInput(PointerState pointer, KeyboardState keyboard)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        ArgumentNullException.ThrowIfNull(keyboard);
        if (Rl.IsWindowResized()) _pictureLost = true;
        UpdateViewport();
        _input.Poll(pointer, keyboard, _viewport);
    }

    public bool KeepsPicture => _presenter is not null;

    public IRenderer BeginDraw(Rect? area = null)
    {
        UpdateViewport();
        Rl.BeginDrawing();
        _drawingWhole = area is null || _presenter is null;
        // The renderer clears what needs it: the bars at once, the canvas unless an opaque backdrop covers it.
        _renderer.Begin(_viewport, _drawingWhole ? null : area);
        return _renderer;
    }

    public void EndDraw()
    {
        (int X, int Y, int Width, int Height) drawn = _drawingWhole ? (0, 0, _viewport.ScreenWidth, _viewport.ScreenHeight) : _renderer.DrawnPixels;
        _renderer.End();
        // EndDrawing without its frame cap and its event poll, which come after the wait (EndFrame).
        Rlgl.DrawRenderBatchActive();
        // A resized window's back buffer takes its new size only at a swap, and holds nothing known after one: the
        // frame after it is drawn whole again, and shown by copy.
        bool swap = _presenter is null || Rl.IsWindowResized();
        if (swap) Rl.SwapScreenBuffer();
        else _shown.Add(drawn);
        if (_drawingWhole) _pictureLost = swap && _presenter is not null;
    }

    public void PresentAgain() => _shown.Add((0, 0, _viewport.ScreenWidth, _viewport.ScreenHeight));

    /// <summary>
    /// Shows the boxes drawn this frame, all at once (each copy makes the GL finish its drawing first); waits until
    /// the next frame is due; then takes in the window's events, so the next frame sees the newest input.
    /// </summary>
    public void EndFrame()
    {
        foreach ((int x, int y, int width, int height) in _shown) _presenter!.Present(x, y, width, height, _viewport.ScreenHeight);
        _shown.Clear();
        _pacer.WaitForNextFrame();
        Rl.PollInputEvents();
        double now = _clock.Elapsed.TotalSeconds;
        _frameTime = (float)(now - _frameEnded);
        _frameEnded = now;
    }

    /// <summary>
    /// Saves what has been drawn of the current frame as a PNG; call between <see cref="BeginDraw"/> and
    /// <see cref="EndDraw"/> (the host's FrameDrawn event). Returns false, logged, when the file could not be written.
    /// </summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "A screenshot is of this window, which callers hold.")]
    public bool TakeScreenshot(string pngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        string fullPath = Path.GetFullPath(pngPath);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        // raylib batches draw calls; flush them so the read-back sees the whole frame.
        Rlgl.DrawRenderBatchActive();
        Image image = Rl.LoadImageFromScreen();
        try
        {
            if (Rl.ExportImage(image, fullPath)) return true;
            Log.Error($"Screenshot \"{fullPath}\" could not be written.");
            return false;
        }
        finally { Rl.UnloadImage(image); }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _input.Dispose();
        _renderer.ReleaseGpuResources();
        Textures.Dispose();
        _fonts.Dispose();
        Rl.CloseWindow();
    }

    private void UpdateViewport()
    {
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        if (width != _viewport.ScreenWidth || height != _viewport.ScreenHeight)
            _viewport = new CanvasViewport(_canvasSize, width, height);
    }
}
