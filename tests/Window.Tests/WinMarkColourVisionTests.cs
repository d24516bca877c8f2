using System.Reflection;
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Framework.Singletons;
using ScratchCards.Layouts.Cards;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;
using ScratchCards.Scripts.Themes;
using Xunit.Abstractions;

namespace ScratchCards.Window.Tests;

/// <summary>
/// A winning card of each theme in the real window, shot while its win marks breathe at their faintest, then seen
/// through each common colour-vision deficiency: a winning cell's frame must still stand out from a cell that did not
/// win by luminance alone. The bar is WCAG 2.x's 3:1 for the non-text contrast of a graphic that carries meaning
/// (success criterion 1.4.11); luminance is what dichromats keep, so a mark that passes it does not rest on hue.
/// The simulated screenshots stay in the test's folder.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WinMarkColourVisionTests(ITestOutputHelper output) : IDisposable
{
    private const double LeastContrast = 3.0;

    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-colour-vision").FullName;

    public static TheoryData<int> Themes => [.. Enumerable.Range(1, 9)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void AWinningCellsFrameStandsOutFromALosingCellUnderEachDeficiency(int theme)
    {
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder);
        (GameHost host, GameData data, View panel) = WindowGameServices.TableStage(window);
        CoinWins(data.Themes[theme - 1]);

        ThemeInfo table = ThemeTableLayout.Build(panel, theme);
        table.ShowOrHide(true, theme - 1);
        string shot = Path.Combine(_folder, $"theme-{theme}.png");
        bool taken = false, due = false;
        List<View> marks = [];
        host.FrameUpdated += h =>
        {
            if (table.CanReveal) table.Reveal();
            marks = [.. Marks(table.View).Where(m => m.ActiveSelf)];
            // The breath's faintest moment is the mark at its weakest.
            if (!due && marks.Count > 0 && marks[0].GetComponent<FadeGroup>()!.Alpha <= WinMark.DimmestAlpha + 0.03f)
            {
                due = true;
                h.RedrawNextFrame();
            }
            if (taken) h.MaxFrames = h.Frames + 1;
        };
        host.FrameDrawn += _ =>
        {
            if (due && !taken) taken = window.Inner.TakeScreenshot(shot);
        };
        host.MaxFrames = 3000;
        host.Run();

        Assert.True(taken, "No winning card was shot at its marks' faintest.");
        List<View> won = [.. marks.Select(m => m.Parent!)];
        List<View> lost = [.. Marks(table.View).Where(m => !m.ActiveSelf).Select(m => m.Parent!)];
        Assert.NotEmpty(lost);
        ImagePixels image = ImagePixels.Load(shot);
        CanvasViewport viewport = window.Inner.Viewport;
        var failures = new List<string>();
        foreach (ColourVision vision in ColourVision.All)
        {
            byte[] seen = vision.Simulate(image);
            ColourVision.Save(seen, image.Width, image.Height, Path.Combine(_folder, $"theme-{theme}-{vision.Name}.png"));
            double marked = FrameLuminance(seen, image.Width, viewport, won);
            double unmarked = FrameLuminance(seen, image.Width, viewport, lost);
            double contrast = ColourVision.Contrast(marked, unmarked);
            output.WriteLine($"theme {theme}, {vision.Name}: {contrast:0.00}:1");
            if (contrast < LeastContrast) failures.Add($"{vision.Name}: {contrast:0.00}:1 (frame {marked:0.000}, plain cell {unmarked:0.000})");
        }
        Assert.True(failures.Count == 0, $"Theme {theme}'s win mark is too faint:\n{string.Join('\n', failures)}\n(shots in {_folder})");
    }

    public void Dispose() => SingleManager.Clear();

    private static IEnumerable<View> Marks(View table) =>
        table.GetComponentsInChildren<Component>(true).Select(c => c.View).Distinct().Where(v => v.Name == CardFaceBuilder.WinMarkName);

    // Every count table of the theme wins two cells, with coins only (no win panel, which this test does not build).
    private static void CoinWins(ITheme theme)
    {
        foreach (FieldInfo field in theme.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(theme) is List<RewardCount> counts) counts.ReplaceWith(new RewardCount(field.Name.StartsWith("double", StringComparison.Ordinal) ? 0 : 2, 1));
            if (field.GetValue(theme) is List<RewardItem> prizes) prizes.RemoveAll(p => p.rewardsType != RewardsType.Coin);
        }
    }

    /// <summary>
    /// The median luminance of the band where a mark draws its frame (just inside each cell's edge), along the straight
    /// middle of each side so that rounded corners and the cell's content stay out of it.
    /// </summary>
    private static double FrameLuminance(byte[] rgba, int width, CanvasViewport viewport, IEnumerable<View> cells)
    {
        var values = new List<double>();
        foreach (View cell in cells)
        {
            var (x, y, w, h) = viewport.ToScreenPixels(cell.Rect.CanvasBounds);
            int inset = Math.Max(1, (int)MathF.Round(3f * viewport.Scale)), depth = Math.Max(1, (int)MathF.Round(3f * viewport.Scale));
            for (int d = inset; d < inset + depth; d++)
            {
                for (int i = x + (w / 5); i < x + (w * 4 / 5); i++)
                {
                    values.Add(ColourVision.Luminance(rgba, (((y + d) * width) + i) * 4));
                    values.Add(ColourVision.Luminance(rgba, (((y + h - 1 - d) * width) + i) * 4));
                }
                for (int j = y + (h / 5); j < y + (h * 4 / 5); j++)
                {
                    values.Add(ColourVision.Luminance(rgba, ((j * width) + x + d) * 4));
                    values.Add(ColourVision.Luminance(rgba, ((j * width) + x + w - 1 - d) * 4));
                }
            }
        }
        values.Sort();
        return values[values.Count / 2];
    }
}

file static class ListExtensions
{
    public static void ReplaceWith<T>(this List<T> list, T only)
    {
        list.Clear();
        list.Add(only);
    }
}
