using System.Numerics;
using ScratchCards.Engine.Graphics;

namespace ScratchCards.Engine.Tests.TestSupport;

internal sealed class RecordingCover(int width, int height) : IScratchCoverImage
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public List<(Vector2 From, Vector2 To, float Radius)> Strokes { get; } = [];
    public List<string> Calls { get; } = [];
    public int Revision => Calls.Count;

    public void EraseStroke(Vector2 from, Vector2 to, float radius)
    {
        Strokes.Add((from, to, radius));
        Calls.Add("erase");
    }

    public void Reset() => Calls.Add("reset");
    public void Uncover() => Calls.Add("uncover");
    public void Dispose() => Calls.Add("dispose");
}
