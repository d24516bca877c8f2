namespace ScratchCards.Game.Tests.Simulation;

/// <summary>What a theme's cards should pay, worked out from the configuration's weights alone.</summary>
public interface IThemeEstimate
{
    int Theme { get; }

    ThemeExpectation Expect(ScratchCards.Scripts.Data.lottery config);
}
