using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Platform.Attribution;

namespace ScratchCards.ConfigTool.Simulation;

/// <summary>
/// The platform services for a simulation run: the game's settings with every host cleared (nothing is sent
/// anywhere) and a paid install, preferences and log in a folder of their own (removed at the end), the assets
/// with the headless texture loader and silent audio, and a headless host. The game's log lines go to that
/// folder's log only, not between the tool's output.
/// </summary>
public sealed class SimulationEnvironment : IDisposable
{
    private readonly TextWriter _console;

    public SimulationEnvironment(string settingsFile, string assetsFolder)
    {
        Folder = Directory.CreateTempSubdirectory("scratchcards-simulate-").FullName;
        var overrides = new Dictionary<string, string?>
        {
            ["Storage:Folder"] = Folder,
            ["Log:Folder"] = Folder,
            ["Config:Host"] = "",
            ["Report:Host"] = "",
            ["TimeService:Host"] = "",
            [AttributionSdk.NetworkSetting] = "Paid Network",
            [AttributionSdk.TrackerSetting] = "Campaign",
        };
        GameSettings settings = GameSettings.Load(settingsFile, overrides);
        _console = Console.Out;
        Console.SetOut(TextWriter.Null);
        Log.Configure(Folder);
        AppServices.Settings = settings;
        AppServices.Preferences = PreferenceStore.Open(Folder);
        AppServices.Device = DeviceInfo.Load(Folder, settings);
        var audio = new SilentAudioDevice();
        AppServices.Assets = new ResourceStore(assetsFolder, new PngHeaderTextureLoader(), audio, AppServices.Templates);
        AppServices.Audio = new AudioPlayer(audio);
        Host = new HeadlessHost();
        Canvas = Host.Scene.CreateRoot("Canvas");
    }

    /// <summary>The run's own folder: preferences and log.</summary>
    public string Folder { get; }

    public HeadlessHost Host { get; }

    public View Canvas { get; }

    public void Dispose()
    {
        Console.SetOut(_console);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A file may still be open for a moment; the system cleans its temp folder later.
        }
    }
}
