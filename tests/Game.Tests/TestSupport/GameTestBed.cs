using System.Text.Json;
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Time;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Platform.Ads;

namespace ScratchCards.Game.Tests.TestSupport;

/// <summary>
/// A fresh game for one test: settings (the shipped ones, hosts cleared, storage and log in a temp folder, then the
/// test's overrides), preferences and device facts in that folder, an empty template registry, the assets over the
/// real assets folder (or a given one) with the headless texture loader and the silent audio device, a headless
/// host whose scene holds "Canvas/Panel", and no services, subscriptions or random seed left from another test.
/// Every log line is captured while it lives.
/// </summary>
public sealed class GameTestBed : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _logs = [];

    public GameTestBed(Dictionary<string, string?>? settings = null, string? assetsRoot = null, float frameTime = 1f / 60f)
    {
        Folder = Path.Combine(Path.GetTempPath(), "scratchcards-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        // A storage folder in the settings is one an earlier start used: the game starts again on what it left.
        StorageFolder = settings?.GetValueOrDefault("Storage:Folder") is { Length: > 0 } earlier
            ? Directory.CreateDirectory(earlier).FullName
            : Directory.CreateDirectory(Path.Combine(Folder, "storage")).FullName;
        AssetsRoot = assetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");

        var values = new Dictionary<string, string?>(DefaultSettings, StringComparer.OrdinalIgnoreCase)
        {
            ["Storage:Folder"] = StorageFolder,
            ["Log:Folder"] = Folder,
        };
        foreach (var (key, value) in settings ?? []) values[key] = value;
        Settings = values;

        Log.Written += OnLogWritten;
        AppServices.Settings = GameSettings.FromValues(values);
        AppServices.Preferences = PreferenceStore.Open(StorageFolder);
        AppServices.Device = DeviceInfo.Load(StorageFolder, AppServices.Settings);
        Templates = new TemplateRegistry();
        AppServices.Templates = Templates;
        AudioDevice = new SilentAudioDevice();
        AppServices.Assets = new ResourceStore(AssetsRoot, new PngHeaderTextureLoader(), AudioDevice, Templates);
        AppServices.Audio = new AudioPlayer(AudioDevice);
        Clock = new ManualClock(DateTime.Now);
        AppServices.Clock = Clock;
        AppServices.Clipboard = new MemoryClipboard();

        ResetFramework();
        // Every bed draws alike, so a test passes or fails alike on every run.
        GameRandom.Seed(DealSeed);
        Host = new HeadlessHost(frameTime);
        Canvas = Host.Scene.CreateRoot("Canvas");
        Panel = Canvas.AddChild("Panel");
    }

    /// <summary>
    /// The shipped assets/settings.json with every host cleared, so that no test reaches a real server by accident,
    /// and long request time-outs (keys and switches stay as shipped, matching the bundled copies).
    /// </summary>
    /// <summary>The seed of the draws (and a started game's cards) unless a test seeds its own.</summary>
    public const int DealSeed = 7;

    public static IReadOnlyDictionary<string, string?> DefaultSettings { get; } = LoadDefaults();

    /// <summary>The temp folder of this test (removed at the end).</summary>
    public string Folder { get; }

    public string StorageFolder { get; }

    public string AssetsRoot { get; }

    /// <summary>The settings in force, overrides included.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>Records what would have played.</summary>
    public SilentAudioDevice AudioDevice { get; }

    /// <summary>The game's "now": it stands still unless the test sets or moves it.</summary>
    public ManualClock Clock { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public View Canvas { get; }

    /// <summary>"Canvas/Panel", the panel root.</summary>
    public View Panel { get; }

    /// <summary>Every log line written since the bed was made, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Logs
    {
        get
        {
            lock (_logs) return _logs.ToArray();
        }
    }

    public IEnumerable<string> LogsAt(LogLevel level) => Logs.Where(l => l.Level == level).Select(l => l.Text);

    public string File(string name) => Path.Combine(Folder, name);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void StepOne(float deltaTime) => Host.StepOne(deltaTime);

    /// <summary>Steps until the condition holds, at most <paramref name="maxSeconds"/> of game time (outside work takes none).</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 60f) => Host.StepUntil(condition, maxSeconds);

    /// <summary>Lets the sample ad on screen run to its end and closes it with its button, as a player who watches it.</summary>
    public void WatchAdToItsEnd()
    {
        Assert.True(StepUntil(() => Host.FindByText(SampleAdOverlay.CloseText) is { ActiveInHierarchy: true }, 30f), "No ad on screen came to its end.");
        Host.Click(Host.FindByText(SampleAdOverlay.CloseText)!);
    }

    public void Dispose()
    {
        ResetFramework();
        Log.Written -= OnLogWritten;
        if (Scene.Current == Host.Scene) Scene.Current = null;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file may still be open for a moment; the system cleans its temp folder later.
        }
    }

    /// <summary>Tears every service down, forgets every subscription and drops any seed of the shared generator.</summary>
    private static void ResetFramework()
    {
        SingleManager.Clear();
        EventCenter.ResetState();
        GameRandom.ResetState();
    }

    private void OnLogWritten(LogLevel level, string text)
    {
        lock (_logs) _logs.Add((level, text));
    }

    private static Dictionary<string, string?> LoadDefaults()
    {
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        string file = Path.Combine(AppContext.BaseDirectory, "assets", "settings.json");
        if (System.IO.File.Exists(file))
        {
            using JsonDocument document = JsonDocument.Parse(System.IO.File.ReadAllText(file));
            Flatten(document.RootElement, "", values);
        }
        foreach (string key in values.Keys.Where(k => k.EndsWith(":Host", StringComparison.OrdinalIgnoreCase)).ToList()) values[key] = "";
        values["Config:Host"] = "";
        values["Report:Host"] = "";
        values["TimeService:Host"] = "";
        // An hour of game time: a test that steps minutes while a local request runs must not time it out by the
        // machine's speed. Tests of a time-out set their own.
        foreach (string key in new[] { "Config:TimeoutSeconds", "Report:TimeoutSeconds", "TimeService:TimeoutSeconds" }) values[key] = "3600";
        return values;
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, string?> into)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (JsonProperty property in element.EnumerateObject())
                    Flatten(property.Value, prefix.Length == 0 ? property.Name : $"{prefix}:{property.Name}", into);
                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in element.EnumerateArray()) Flatten(item, $"{prefix}:{index++}", into);
                break;
            case JsonValueKind.String:
                into[prefix] = element.GetString();
                break;
            case JsonValueKind.Null:
                into[prefix] = null;
                break;
            default:
                into[prefix] = element.GetRawText();
                break;
        }
    }
}
