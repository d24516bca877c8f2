using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.Raylib;
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;

namespace ScratchCards.Window.Tests;

/// <summary>
/// A screen left with nothing to draw (the last panel closed in the template viewer) shows black in the real window
/// and in its screenshot, not the picture kept from before.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class EmptiedScreenWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("scratchcards-emptied").FullName;

    [Fact]
    public void AViewRemovedFromAnOtherwiseEmptySceneLeavesTheWindowBlack()
    {
        using ScriptedPointerWindow window = WindowGameServices.Open(_folder);
        var host = new GameHost(window);
        View plate = host.Scene.CreateRoot("Plate");
        plate.Rect.Stretch();
        plate.AddComponent<Image>().Color = new Color(0.9f, 0.1f, 0.1f, 1f);
        string? due = null;
        host.FrameDrawn += _ =>
        {
            if (due is null) return;
            Assert.True(window.Inner.TakeScreenshot(due));
            due = null;
        };

        due = Path.Combine(_folder, "shown.png");
        RunTo(host, 10);
        Assert.True(Red(Path.Combine(_folder, "shown.png")) > 0.9f, "The plate was never on screen.");

        Component.Destroy(plate);
        RunTo(host, 20);
        // A window that keeps its picture shows again what the last frame left in it.
        if (window.KeepsPicture)
        {
            string kept = Path.Combine(_folder, "kept.png");
            Assert.True(window.Inner.TakeScreenshot(kept));
            Assert.Equal(0f, Red(kept));
        }

        due = Path.Combine(_folder, "shot.png");
        RunTo(host, 30);
        Assert.Equal(0f, Red(Path.Combine(_folder, "shot.png")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { /* the system cleans its temp folder */ }
    }

    private static void RunTo(GameHost host, long frames)
    {
        host.MaxFrames = frames;
        host.Run();
    }

    private static float Red(string png)
    {
        ImagePixels image = ImagePixels.Load(png);
        return WindowScreenshotTests.Count(image, 0, 0, image.Width, image.Height, static (r, g, b) => r > 150 && g < 80 && b < 80) / (float)(image.Width * image.Height);
    }
}
