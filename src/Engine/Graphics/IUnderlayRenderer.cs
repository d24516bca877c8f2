namespace ScratchCards.Engine.Graphics;

/// <summary>
/// A back end that can keep the picture drawn under a frame's first scratch cover and show it again in one copy
/// (<see cref="UnderlayCache"/> decides when).
/// </summary>
public interface IUnderlayRenderer : IRenderer
{
    /// <summary>True while a kept picture exists that fits the window as it is now.</summary>
    bool HasKeptUnderlay { get; }

    /// <summary>
    /// What is drawn from now until <see cref="EndUnderlay"/> is kept as well as shown; in a frame drawn in part, only
    /// inside its area, over the picture kept so far.
    /// </summary>
    void BeginUnderlay();

    /// <summary>Ends the keeping; what was drawn since <see cref="BeginUnderlay"/> is on screen and kept.</summary>
    void EndUnderlay();

    /// <summary>Shows the kept picture over the whole canvas, in place of drawing it again.</summary>
    void DrawKeptUnderlay();
}
