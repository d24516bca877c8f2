using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Time;

namespace ScratchCards.Engine;

/// <summary>
/// The process-wide platform services, set up once by the host (and afresh by each test). Frame-bound services
/// (time, input, tasks, tweens) belong to the <see cref="SceneGraph.Scene"/> instead.
/// </summary>
public static class AppServices
{
    private static GameSettings? _settings;
    private static PreferenceStore? _preferences;
    private static DeviceInfo? _device;
    private static ResourceStore? _assets;
    private static AudioPlayer? _audio;

    public static GameSettings Settings
    {
        get => _settings ?? throw NotSetUp(nameof(Settings));
        set => _settings = value;
    }

    /// <summary>False until the host set the settings up (tools and bare tests run without them).</summary>
    public static bool HasSettings => _settings is not null;

    public static PreferenceStore Preferences
    {
        get => _preferences ?? throw NotSetUp(nameof(Preferences));
        set => _preferences = value;
    }

    public static DeviceInfo Device
    {
        get => _device ?? throw NotSetUp(nameof(Device));
        set => _device = value;
    }

    public static ResourceStore Assets
    {
        get => _assets ?? throw NotSetUp(nameof(Assets));
        set => _assets = value;
    }

    public static AudioPlayer Audio
    {
        get => _audio ?? throw NotSetUp(nameof(Audio));
        set => _audio = value;
    }

    /// <summary>The local "now" of the game; tests put a <see cref="ManualClock"/> in its place.</summary>
    public static IClock Clock { get; set; } = new SystemClock();

    public static ILinkOpener Links { get; set; } = new DesktopLinkOpener();

    /// <summary>The system clipboard once a window is open; an in-process one before and without.</summary>
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static TemplateRegistry Templates { get; set; } = new();

    private static InvalidOperationException NotSetUp(string name) =>
        new($"AppServices.{name} is used before the host set it up.");
}
