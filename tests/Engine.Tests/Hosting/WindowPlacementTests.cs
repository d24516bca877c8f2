/*
 * Checks that a saved window placement is fitted onto the screens present, and that it survives
 * storage. FitTo is tried on two screens side by side, and WindowPlacementStore is tried through a
 * PreferenceStore, both with a value saved and reopened and with damaged texts, which must load as
 * null.
 */
using ScratchCards.Engine.Hosting;
using ScratchCards.Engine.Storage;
using ScratchCards.Engine.Tests.Storage;

namespace ScratchCards.Engine.Tests.Hosting;

public sealed class WindowPlacementTests
{
    private static readonly ScreenRect Left = new(0, 0, 1920, 1080);
    private static readonly ScreenRect Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Each row holds a name, the saved bounds and the fitted ones. The straddling window spans x
    /// 1700 to 2240, 220 on the left screen and 320 on the right, so it moves to x 1920. Centring
    /// gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60.
    /// </summary>
    public static TheoryData<string, ScreenRect, ScreenRect> Placements => new()
    {
        { "inside the first screen: kept", new(100, 50, 540, 960), new(100, 50, 540, 960) },
        { "inside the second screen: kept", new(2000, 20, 540, 960), new(2000, 20, 540, 960) },
        { "half off the first screen's left edge: moved onto it", new(-300, 40, 540, 960), new(0, 40, 540, 960) },
        { "straddling both: onto the one it overlaps most", new(1700, 40, 540, 960), new(1920, 40, 540, 960) },
        { "taller than its screen: shrunk to it", new(1950, 0, 540, 1400), new(1950, 0, 540, 1024) },
        { "on a screen unplugged since: centred on the first", new(4000, 100, 540, 960), new(690, 60, 540, 960) },
        { "below every screen: centred on the first", new(100, 5000, 540, 960), new(690, 60, 540, 960) },
        { "smaller than the smallest size: grown to it", new(10, 10, 20, 30), new(10, 10, 135, 240) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void APlacementIsFittedOntoTheScreensThereAre(string _, ScreenRect saved, ScreenRect fitted)
    {
        WindowPlacement placement = new WindowPlacement(saved, Fullscreen: true).FitTo([Left, Right], 135, 240);

        Assert.Equal(fitted, placement.Bounds);
        Assert.True(placement.Fullscreen);
    }

    [Fact]
    public void ThePlacementAndFullscreenSurviveAReopenedStore()
    {
        using var folder = new TempFolder();
        // The negative x checks that a sign survives being stored.
        var placement = new WindowPlacement(new ScreenRect(-1280, 16, 600, 1000), Fullscreen: true);
        new WindowPlacementStore(PreferenceStore.Open(folder.Path)).Save(placement);

        Assert.Equal(placement, new WindowPlacementStore(PreferenceStore.Open(folder.Path)).Load());
    }

    /// <summary>
    /// The texts have too few fields, a zero third field, a last field of 2, a letter for a number,
    /// and one field too many.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1,2,3,4")]
    [InlineData("1,2,0,4,0")]
    [InlineData("1,2,3,4,2")]
    [InlineData("a,2,3,4,0")]
    [InlineData("1,2,3,4,0,9")]
    public void AMissingOrDamagedPlacementIsNone(string stored)
    {
        PreferenceStore preferences = PreferenceStore.InMemory();
        preferences.SetString(WindowPlacementStore.Key, stored);

        Assert.Null(new WindowPlacementStore(preferences).Load());
    }
}
