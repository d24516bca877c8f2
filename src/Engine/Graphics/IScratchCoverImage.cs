using System.Numerics;

namespace ScratchCards.Engine.Graphics;

/// <summary>The back end's pixels of one scratch cover. Coordinates are cover pixels, origin lower-left.</summary>
public interface IScratchCoverImage : IDisposable
{
    /// <summary>Changes whenever the picture does (a stroke, a reset, uncovering), so a frame that shows it can tell.</summary>
    int Revision { get; }

    void EraseStroke(Vector2 from, Vector2 to, float radius);
    void Reset();
    void Uncover();
}
