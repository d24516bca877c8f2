using System.Numerics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Graphics;

/// <summary>The back end's pixels of one scratch cover. Coordinates are cover pixels, origin lower-left.</summary>
public interface IScratchCoverImage : IDisposable
{
    /// <summary>Changes whenever the picture does (a stroke, a reset, uncovering), so a frame that shows it can tell.</summary>
    int Revision { get; }

    /// <summary>
    /// The part of the cover that changed after <paramref name="revision"/>, as fractions of its width and height
    /// (origin lower-left), so a frame can draw just that again; null when that is not known (the whole cover).
    /// </summary>
    Rect? ChangedSince(int revision) => null;

    void EraseStroke(Vector2 from, Vector2 to, float radius);
    void Reset();
    void Uncover();
}
