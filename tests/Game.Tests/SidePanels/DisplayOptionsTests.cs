/*
 * Drives the text size button and the calm-motion toggle of the lobby's drop-down and reads their
 * effect from the scene. One test taps them, checks the scale, the motion flag and the caption,
 * then starts a second lobby on the same storage folder to find the choice again. The other
 * compares the drawn caption sizes of five rows under a larger text size. Both reach the rows
 * through Open, which finds them by view name.
 */
using ScratchCards.Engine.SceneGraph;
using ScratchCards.Engine.Widgets;
using ScratchCards.Game.Tests.Lobby;
using ScratchCards.Layouts.Style;

namespace ScratchCards.Game.Tests.SidePanels;

/// <summary>The drop-down's text size and calm-motion rows: applied at once and kept across a restart.</summary>
public sealed class DisplayOptionsTests
{
    [Theory]
    [InlineData(1, false, 1.25f)]
    [InlineData(2, true, 1.5f)]
    [InlineData(3, true, 1f)] // past the largest, back to 100 %
    public void TheTextSizeAndCalmMotionApplyAtOnceAndSurviveARestart(int sizeTaps, bool calm, float scale)
    {
        string storage = Directory.CreateTempSubdirectory("scratchcards-display").FullName;
        var settings = new Dictionary<string, string?> { ["Storage:Folder"] = storage };
        try
        {
            // The block disposes the first lobby before the second starts, as a restart would,
            // leaving the storage folder to carry the choice over.
            using (var lobby = new LobbyBed(settings: settings))
            {
                Scene scene = lobby.Start.Bed.Scene;
                Assert.Equal((1f, false), (scene.TextScale, scene.ReducedMotion));
                (Button size, Toggle motion) = Open(lobby);
                for (int tap = 0; tap < sizeTaps; tap++) lobby.Click(size);
                if (calm) lobby.Click(motion);

                Assert.Equal((scale, calm), (scene.TextScale, scene.ReducedMotion));
                // A scale of 1.25 must read "125 %".
                Assert.Equal($"{scale * 100f:0} %", size.View.GetComponentInChildren<Text>()!.Value);
            }

            using var again = new LobbyBed(settings: settings);
            Assert.Equal((scale, calm), (again.Start.Bed.Scene.TextScale, again.Start.Bed.Scene.ReducedMotion));
            Assert.Equal(calm, Open(again).Motion.IsOn);
        }
        finally
        {
            Directory.Delete(storage, recursive: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void UnderALargerTextSizeTheRowCaptionsStayOneSize(int sizeTaps)
    {
        using var lobby = new LobbyBed();
        (Button size, _) = Open(lobby);
        for (int tap = 0; tap < sizeTaps; tap++) lobby.Click(size);
        lobby.Step();

        View rows = lobby.Panel._settingPanel.View;
        float[] drawn = [.. new[] { "MusicRow", "TextSizeRow", "MotionRow", "TurboRow", "PlayTimeRow" }
            .Select(row => rows.FindDescendant(row)!.FindDescendant("Label")!.GetComponent<Text>()!.DrawnFontSize)];
        // Equal sizes alone would also pass if the captions had shrunk together, so the next check
        // holds them to the menu's size.
        Assert.All(drawn, d => Assert.Equal(drawn[0], d));
        Assert.True(drawn[0] >= SideLooks.MenuLabel.Size, $"The captions shrank to {drawn[0]}.");
    }

    /// <summary>
    /// Call it once for each lobby: it clicks the toggle, and a second click would close the
    /// drop-down again.
    /// </summary>
    private static (Button Size, Toggle Motion) Open(LobbyBed lobby)
    {
        lobby.Click(lobby.Panel._setToggle);
        lobby.StepSeconds(0.4f);
        View rows = lobby.Panel._settingPanel.View;
        return (rows.FindDescendant("TextSizeBtn")!.GetComponent<Button>()!, rows.FindDescendant("MotionToggle")!.GetComponent<Toggle>()!);
    }
}
