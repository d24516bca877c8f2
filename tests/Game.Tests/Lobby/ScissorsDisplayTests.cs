using ScratchCards.Engine;
using ScratchCards.Framework.Singletons;
using ScratchCards.Game.Tests.LoadingPanel;
using ScratchCards.Scripts.Common;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Lobby;

/// <summary>The coin-mode header counts scissors as whole numbers, exactly, up to the 32-bit maximum.</summary>
public sealed class ScissorsDisplayTests
{
    [Fact]
    public void TheScissorsCountShowsExactlyUpToTheMaximum()
    {
        using var start = new GameStart(new() { ["Attribution:Network"] = "Organic" }, () =>
        {
            AppServices.Preferences.SetInt(GameData.IsNatureKey, 1);
            AppServices.Preferences.SetInt(GameData.CurrentScissorsKey, int.MaxValue - 2);
        });
        start.RunToLobby();
        GeneralMethod general = Singleton<GeneralMethod>.Instance;
        Assert.Equal("2,147,483,645", start.Lobby._dollor.Value);

        Assert.True(general.SetScissorsCount(1));
        start.Bed.StepSeconds(0.2f);
        Assert.Equal("2,147,483,646", start.Lobby._dollor.Value);

        // Past the maximum the count stops there instead of wrapping round and being refused.
        Assert.True(general.SetScissorsCount(5));
        start.Bed.StepSeconds(0.2f);
        Assert.Equal("2,147,483,647", start.Lobby._dollor.Value);
        Assert.Equal(int.MaxValue, general.ScissorsValue);
    }
}
