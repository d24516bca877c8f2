using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Game.Tests.Soak;

/// <summary>
/// Measures, frame by frame, how long the lobby's mask has been up while nothing excuses it: no finger held (the
/// mask waits for the release that finishes the card), no panel or ad covering the result (it holds meanwhile).
/// </summary>
internal sealed class MaskWatch(SoakGame game) : IFrameSystem
{
    public int Order => int.MaxValue;

    /// <summary>Game seconds the mask has stood unexcused since it last came down.</summary>
    public double UpSeconds { get; private set; }

    /// <summary>The longest such stretch of the run.</summary>
    public double LongestSeconds { get; private set; }

    public void Update(GameClock clock)
    {
        if (!game.MaskUp)
        {
            UpSeconds = 0;
            return;
        }
        if (game.Scene.Pointer.IsHeld || game.AdShowing || game.ShownModals().Exists(m => m.BlocksAll)) return;
        UpSeconds += clock.DeltaTime;
        LongestSeconds = Math.Max(LongestSeconds, UpSeconds);
    }
}
