/*
 * Runs the game on a test bed with a configured network and tracker, steps game time past the 3 s
 * start delay, and reads the resulting play mode from GameData and the callbacks from the log. The
 * last test calls the attribution delegate directly, to show that a later report replaces an
 * earlier one.
 */
using ScratchCards.Engine.Diagnostics;
using ScratchCards.Framework.Singletons;
using ScratchCards.Framework.Tools;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Attribution;

/// <summary>The play mode as the attribution stand-in decides it, 3 s of game time after the start.</summary>
public sealed class AttributionTests
{
    /// <summary>
    /// Only the row with both values present and neither equal to "organic", in whatever casing,
    /// ends in dollar mode. A missing or blank value ends in coin mode with an error, except that
    /// an organic network settles the matter before a null tracker is complained about.
    /// </summary>
    public static TheoryData<string?, string?, bool, bool, bool> Attributions => new()
    {
        // network, tracker, dollar mode before, dollar mode after, error logged
        { "ORGANIC", "Campaign 7", true, false, false },
        { "Facebook Installs", "organic", true, false, false },
        { "Facebook Installs", "Campaign 7", false, true, false },
        { "Organic", "Organic", true, false, false },
        { "Organic", null, true, false, false },
        { null, "Campaign 7", true, false, true },
        { "Facebook Installs", null, true, false, true },
        { "  ", "Campaign 7", false, false, true },
    };

    [Theory]
    [MemberData(nameof(Attributions))]
    public void TheAttributionSetsThePlayModeAfterTheStartDelay(string? network, string? tracker, bool before, bool after, bool error)
    {
        using var bed = new GameTestBed(new() { ["Attribution:Network"] = network, ["Attribution:Tracker"] = tracker });
        // The stored flag is the inverse of IsDollar: 0 is dollar mode, 1 is not. It is written
        // before this test first asks for GameData.
        ExtString.SetInt(GameData.IsNatureKey, before ? 0 : 1);
        GameData data = Singleton<GameData>.Instance;

        bed.StepSeconds(2.9f);
        Assert.Equal(before, data.IsDollar);
        Assert.DoesNotContain(bed.Logs, l => l.Text.StartsWith("AttributionChangedDelegate", StringComparison.Ordinal));

        // 2.9 s and 0.2 s make 3.1 s, so the two steps straddle the 3 s mark.
        bed.StepSeconds(0.2f);
        Assert.Equal(after, data.IsDollar);
        Assert.Equal(error, bed.LogsAt(LogLevel.Error).Any());
        // The second prefix has to match the logged characters exactly as they stand here.
        string[] lines = [.. bed.Logs.Select(l => l.Text).Where(t => t.StartsWith("AttributionChangedDelegate : ", StringComparison.Ordinal)
            || t.StartsWith("SessionSuccessDelegate £º ", StringComparison.Ordinal))];
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("AttributionChangedDelegate : {", lines[0]);
        Assert.Contains(data.uuid, lines[1]);
    }

    [Fact]
    public void AMalformedAppTokenEndsInASessionFailureAndLeavesTheModeAlone()
    {
        // This network would otherwise count as non-organic.
        using var bed = new GameTestBed(new() { ["Attribution:AppToken"] = "short", ["Attribution:Network"] = "Facebook Installs" });
        GameData data = Singleton<GameData>.Instance;

        bed.StepSeconds(3.1f);

        Assert.False(data.IsDollar);
        Assert.Single(bed.Logs, l => l.Text.StartsWith("SessionFailureDelegate : {\"Message\":\"Invalid app token\"", StringComparison.Ordinal));
        Assert.DoesNotContain(bed.Logs, l => l.Text.StartsWith("AttributionChangedDelegate", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryReportOverwritesTheStoredMode()
    {
        using var bed = new GameTestBed();
        GameData data = Singleton<GameData>.Instance;
        bed.StepSeconds(3.1f);

        data.AttributionChangedDelegate(new("Facebook Installs", "Campaign 7", "adid"));
        Assert.True(data.IsDollar);
        data.AttributionChangedDelegate(new("Organic", "Campaign 7", "adid"));
        Assert.False(data.IsDollar);
        // The fallback of -1 would reveal a key that was never written.
        Assert.Equal(1, ExtString.GetInt(GameData.IsNatureKey, -1));
    }
}
