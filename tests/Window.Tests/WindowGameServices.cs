using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Templates;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Events;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Window.Tests;

/// <summary>
/// The platform services of a game run inside the test process, in the real window driven by a scripted pointer:
/// the shipped settings without any host, storage and log in a folder of the test, the window's textures and text
/// measurer, silent audio, an empty template registry, and no services or subscriptions left from an earlier window.
/// </summary>
internal static class WindowGameServices
{
    /// <summary>The morning the played window tests hold their clock at, so countdowns and daily rules read alike on every run.</summary>
    public static readonly DateTime Morning = new(2026, 3, 10, 9, 0, 0, DateTimeKind.Local);

    /// <summary>The sound device of the window opened last: it records what the music channel was told.</summary>
    public static SilentAudioDevice AudioDevice { get; private set; } = new();

    /// <summary>
    /// Settings of an install the attribution reports as organic (the game plays in coins) or as a campaign's (in
    /// dollars), with <paramref name="more"/> over them.
    /// </summary>
    public static Dictionary<string, string?> Install(bool campaign, Dictionary<string, string?>? more = null)
    {
        var settings = new Dictionary<string, string?>
        {
            ["Attribution:Network"] = campaign ? "Campaign Network" : "Organic",
            ["Attribution:Tracker"] = campaign ? "Spring" : "Organic",
        };
        foreach (var (key, value) in more ?? []) settings[key] = value;
        return settings;
    }

    /// <summary>A game over <paramref name="window"/>: its host, the game's templates registered and its scene built.</summary>
    public static GameHost StartGame(ScriptedPointerWindow window)
    {
        var host = new GameHost(window);
        Scene.Current = host.Scene;
        LayoutRegistry.RegisterAll(AppServices.Templates);
        SceneLayout.Build(host.Scene);
        return host;
    }

    /// <summary>
    /// A card table on its own over the lobby's backdrop, without the lobby: the host, the framework started with the
    /// bundled configuration, and the panel a table is built on.
    /// </summary>
    public static (GameHost Host, GameData Data, View Panel) TableStage(ScriptedPointerWindow window)
    {
        var host = new GameHost(window);
        Scene.Current = host.Scene;
        View canvas = host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        View panel = canvas.AddChild("Panel");
        panel.Rect.Stretch();
        panel.AddComponent<Image>().Sprite = AppServices.Assets.GetAtlasSprite(GeneralMethod.CommomAtlasName, "ui_bg_lobby");
        LayoutRegistry.RegisterAll(AppServices.Templates);
        Boot.InitFramework(true);
        GameData data = Singleton<GameData>.Instance;
        Assert.True(data.LoadLotteryJsonData(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "lottery.json"))));
        return (host, data, panel);
    }

    public static ScriptedPointerWindow Open(string folder, IReadOnlyDictionary<string, string?>? settings = null)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var values = new Dictionary<string, string?>
        {
            ["Storage:Folder"] = folder,
            ["Log:Folder"] = folder,
            ["Config:Host"] = "",
            ["Report:Host"] = "",
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>()) values[key] = value;
        AppServices.Settings = GameSettings.Load(Path.Combine(assets, "settings.json"), values);
        AppServices.Preferences = PreferenceStore.Open(folder);
        AppServices.Device = DeviceInfo.Load(folder, AppServices.Settings);
        var window = new ScriptedPointerWindow(new RaylibWindow(AppServices.Settings));
        var templates = new TemplateRegistry();
        AppServices.Templates = templates;
        var audio = new SilentAudioDevice();
        AudioDevice = audio;
        Text.Measurer = window.Inner.Renderer;
        AppServices.Assets = new ResourceStore(assets, window.Inner.Textures, audio, templates);
        AppServices.Audio = new AudioPlayer(audio);
        window.Inner.Renderer.UseCornerArt(Path.Combine(assets, "Sprites/ui_round.png"));
        // Services of an earlier window in this process hold that window's textures, and its panels still listen to
        // the events: start from none of either.
        SingleManager.Clear();
        EventCenter.ResetState();
        return window;
    }
}
