/*
 * Checks CommandLine.TryParse from both sides: lines that must give exact option values, and lines
 * that must be refused with an exact message. Both theories cut their line into arguments with
 * Split, so no argument in a row can contain a space.
 */
using ScratchCards.App;

namespace ScratchCards.Window.Tests;

/// <summary>The game's options as a tool types them, and the plain error each mistake gets.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Omitted options read as 0, null or false, and the order of --mode and --show does not
    /// matter. With --show a screenshot is accepted without --frames, and frames then stays 0.
    /// </summary>
    [Theory]
    [InlineData("", 0, null, null, false)]
    [InlineData("--frames 30 --screenshot a.png", 30, "a.png", null, false)]
    [InlineData("--show Prefabs/UI/GuidePanel", 0, null, "Prefabs/UI/GuidePanel", false)]
    [InlineData("--show Prefabs/UI/GuidePanel --mode dollar", 0, null, "Prefabs/UI/GuidePanel", true)]
    [InlineData("--mode coin --show Prefabs/UI/GuidePanel", 0, null, "Prefabs/UI/GuidePanel", false)]
    // A shown template has its own frame count for the screenshot.
    [InlineData("--show Prefabs/Prefab/Tips --screenshot t.png", 0, "t.png", "Prefabs/Prefab/Tips", false)]
    [InlineData("--show Prefabs/Prefab/Tips --screenshot t.png --frames 5", 5, "t.png", "Prefabs/Prefab/Tips", false)]
    public void ValidOptionsAreRead(string line, long frames, string? screenshot, string? show, bool dollar)
    {
        // The parser's own message is the assertion text, so a refused row shows why.
        Assert.True(CommandLine.TryParse(Split(line), out CommandLine options, out string error), error);
        Assert.Equal(new CommandLine(frames, screenshot, show, dollar), options);
    }

    /// <summary>
    /// A typed 0 is refused although an omitted --frames also reads as 0. An option that ends the
    /// line without its value gets the same message as an unknown one.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames needs a whole number of at least 1, not \"0\".")]
    [InlineData("--frames ten", "--frames needs a whole number of at least 1, not \"ten\".")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N.")]
    [InlineData("--mode dollar", "--mode needs --show NAME.")]
    [InlineData("--show Prefabs/UI/GuidePanel --mode euro", "--mode is \"coin\" or \"dollar\", not \"euro\".")]
    [InlineData("--show", "Unknown or incomplete option \"--show\". Options: --frames N, --screenshot PATH, --show NAME, --mode coin|dollar.")]
    [InlineData("--mode", "Unknown or incomplete option \"--mode\". Options: --frames N, --screenshot PATH, --show NAME, --mode coin|dollar.")]
    [InlineData("--fullscreen", "Unknown or incomplete option \"--fullscreen\". Options: --frames N, --screenshot PATH, --show NAME, --mode coin|dollar.")]
    public void MistakesAreRefusedWithAPlainError(string line, string expected)
    {
        Assert.False(CommandLine.TryParse(Split(line), out _, out string error));
        Assert.Equal(expected, error);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into no arguments at all, not one empty
    /// argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
