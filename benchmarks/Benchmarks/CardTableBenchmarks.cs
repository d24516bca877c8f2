/*
 * Measures one frame of scratching on a card built by the game's own layout code, without a
 * window. Setup points the shared AppServices at the real assets and a temporary folder, builds
 * the table, then presses the pointer on the cover and leaves it down. The benchmark and the
 * warm-up both go through HeldFrame, which moves that pointer one step along a path derived from
 * the frame counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScratchCards.Engine;
using ScratchCards.Engine.Audio;
using ScratchCards.Engine.Configuration;
using ScratchCards.Engine.Device;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Resources;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Templates;
using ScratchCards.Framework.Boot;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;

namespace ScratchCards.Benchmarks;

/// <summary>
/// A held scratching frame on a dealt theme 1 card: the pointer sweeps back and forth over the cover, so every frame
/// runs the table, the card rules, the brush's hit test and stroke, and the foil dust. Steady state allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class CardTableBenchmarks
{
    private HeadlessHost _host = null!;
    private Rect _area;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        string root = Path.Combine(AppContext.BaseDirectory, "assets");
        // A new folder for each setup, so preferences and logs left by an earlier run cannot
        // change what is measured.
        string folder = Directory.CreateTempSubdirectory("scratchcards-bench").FullName;
        AppServices.Settings = GameSettings.Load(Path.Combine(root, "settings.json"), new Dictionary<string, string?>
        {
            ["Storage:Folder"] = folder,
            ["Log:Folder"] = folder,
            ["Config:Host"] = "",
            ["Report:Host"] = "",
        });
        AppServices.Preferences = PreferenceStore.Open(folder);
        AppServices.Device = DeviceInfo.Load(folder, AppServices.Settings);
        var templates = new TemplateRegistry();
        AppServices.Templates = templates;
        var audio = new SilentAudioDevice();
        AppServices.Assets = new ResourceStore(root, new PngHeaderTextureLoader(), audio, templates);
        AppServices.Audio = new AudioPlayer(audio);

        _host = new HeadlessHost();
        View canvas = _host.Scene.CreateRoot("Canvas");
        canvas.Rect.Stretch();
        View panel = canvas.AddChild("Panel");
        panel.Rect.Stretch();
        LayoutRegistry.RegisterAll(templates);
        Boot.InitFramework(true);
        Singleton<GameData>.Instance.LoadLotteryJsonData(File.ReadAllText(Path.Combine(root, "lottery.json")));

        ThemeInfo table = ThemeTableLayout.Build(panel, 1);
        table.ShowOrHide(true, 0);
        _host.StepSeconds(1f);
        // A quarter of the cover: the sweep scratches without ever completing the card.
        Rect cover = table._scratchs[0].View.Rect.CanvasBounds;
        _area = new Rect(cover.X, cover.Y, cover.Width, cover.Height * 0.25f);
        // Never released: each later move counts as a held drag.
        _host.PointerDown(_area.Center);
        for (int i = 0; i < 600; i++) HeldFrame();
    }

    [Benchmark]
    public void HeldScratchingFrame() => HeldFrame();

    private void HeldFrame()
    {
        _frame++;
        // Runs from 0 to 1 over 60 frames; dividing by 59 makes the last step land exactly on the
        // edge. Frame 59 gives t = 1 and x = XMax, and frame 60 gives t = 0 on the way back, again
        // XMax, so the pointer turns without a jump.
        float t = (_frame % 60) / 59f;
        float x = _frame / 60 % 2 == 0 ? _area.X + _area.Width * t : _area.XMax - _area.Width * t;
        // The sine keeps y between 10% and 90% of the area's height.
        _host.PointerMove(new Vector2(x, _area.Y + _area.Height * (0.5f + 0.4f * MathF.Sin(_frame * 0.3f))));
    }
}
