using System.Diagnostics.CodeAnalysis;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Layouts;

namespace ScratchCards.App;

/// <summary>
/// "--show NAME": one registered template in the window with sample values instead of the game, over a store and a
/// log of its own and without any host, so that looking at a screen leaves a player's progress and the reports alone.
/// </summary>
internal sealed class TemplateViewer
{
    private readonly string _name;
    private readonly bool _dollar;

    private TemplateViewer(CommandLine options, string name)
    {
        _name = name;
        _dollar = options.Dollar;
        string folder = Path.Combine(Path.GetTempPath(), "scratchcards-viewer", Guid.NewGuid().ToString("N"));
        Settings = new Dictionary<string, string?>
        {
            ["Storage:Folder"] = folder,
            ["Log:Folder"] = folder,
            ["Config:Host"] = "",
            ["Report:Host"] = "",
            // The stand-in attribution reports a campaign install for dollar mode; an organic one would switch to coins.
            ["Attribution:Network"] = _dollar ? "Sample Network" : "Organic",
            ["Attribution:Tracker"] = _dollar ? "Sample Campaign" : "Organic",
        };
        // A screenshot without a frame count is taken once the template has settled.
        long frames = options is { ScreenshotPath: not null, Frames: 0 }
            ? (long)MathF.Ceiling(TemplateShowcase.SettleSecondsOf(name) * RaylibWindow.TargetFps)
            : options.Frames;
        Options = options with { Frames = frames };
    }

    /// <summary>The options the run goes on with: a frame count for the screenshot when none was given.</summary>
    public CommandLine Options { get; }

    /// <summary>The settings over the shipped ones.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; }

    /// <summary>The viewer for the template <paramref name="options"/> name; an unknown name writes the known ones to <paramref name="error"/>.</summary>
    public static bool TryCreate(CommandLine options, TextWriter error, [NotNullWhen(true)] out TemplateViewer? viewer)
    {
        ArgumentNullException.ThrowIfNull(options.Show);
        IReadOnlyList<string> names = TemplateShowcase.Names();
        viewer = names.Contains(options.Show, StringComparer.Ordinal) ? new TemplateViewer(options, options.Show) : null;
        if (viewer is null)
        {
            error.WriteLine($"No template \"{options.Show}\". The templates:");
            foreach (string name in names) error.WriteLine("  " + name);
        }
        return viewer is not null;
    }

    /// <summary>Builds the scene in place of the game's: the panel root, the template on it and the keyboard's focus (the templates are registered).</summary>
    public void Stage(Scene scene)
    {
        TemplateShowcase.Show(SceneLayout.BuildPanelRoot(scene), _name, _dollar);
        SceneLayout.InstallFocus(scene);
    }
}
