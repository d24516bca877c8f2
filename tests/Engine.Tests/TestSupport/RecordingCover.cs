/*
 * Records the strokes and calls made on a scratch cover, without any pixels, so that tests can
 * check them. A CoverChanges of the same size follows the changes, so callers that ask for the
 * revision or the changed area still get a working answer.
 */
using System.Numerics;
using ScratchCards.Engine.Graphics;
using ScratchCards.Engine.Mathematics;

namespace ScratchCards.Engine.Tests.TestSupport;

internal sealed class RecordingCover(int width, int height) : IScratchCoverImage
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public List<(Vector2 From, Vector2 To, float Radius)> Strokes { get; } = [];
    public List<string> Calls { get; } = [];
    private readonly CoverChanges _changes = new(width, height);

    public int Revision => _changes.Revision;

    public Rect? ChangedSince(int revision) => _changes.Since(revision);

    public void EraseStroke(Vector2 from, Vector2 to, float radius)
    {
        Strokes.Add((from, to, radius));
        Calls.Add("erase");
        _changes.Stroke(from, to, radius);
    }

    public void Reset()
    {
        Calls.Add("reset");
        // Marks the whole cover as changed.
        _changes.All();
    }

    public void Uncover()
    {
        Calls.Add("uncover");
        _changes.All();
    }

    public void Dispose() => Calls.Add("dispose");
}
