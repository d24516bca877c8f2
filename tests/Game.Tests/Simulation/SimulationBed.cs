using ScratchCards.ConfigTool.Simulation;
using ScratchCards.Game.Tests.TestSupport;
using ScratchCards.Platform.Attribution;
using ScratchCards.Scripts.Data;

namespace ScratchCards.Game.Tests.Simulation;

/// <summary>The simulator on the headless test host, over a configuration text (the bundled one unless given).</summary>
internal sealed class SimulationBed : IDisposable
{
    public SimulationBed(string? configText = null)
    {
        // A paid install: the attribution answer keeps the dollar mode the figures are made in.
        Bed = new GameTestBed(new Dictionary<string, string?>
        {
            [AttributionSdk.NetworkSetting] = "Paid Network",
            [AttributionSdk.TrackerSetting] = "Campaign",
        });
        Check = GameConfigGate.Check(configText ?? Data.ConfigTexts.Bundled);
        Assert.True(Check.IsValid, string.Join("; ", Check.Problems));
        Simulator = new CardSimulator(Bed.Host, Bed.Panel, Check);
    }

    public GameTestBed Bed { get; }

    public GameConfigCheck Check { get; }

    public lottery Config => Check.Config!;

    public CardSimulator Simulator { get; }

    public void Dispose() => Bed.Dispose();
}
