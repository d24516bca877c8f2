namespace ScratchCards.Game.Tests.Simulation;

public interface IThemeEstimate { int Theme { get; } ThemeExpectation Expect(ScratchCards.Scripts.Data.lottery config); }
