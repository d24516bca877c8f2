using System.Collections;

namespace ScratchCards.Engine.SceneGraph;

/// <summary>
/// The latest faults caught by the frame loop, oldest first. Only the last <see cref="Capacity"/> are kept, so a
/// fault that repeats every frame cannot grow the list for as long as the game runs; each one is logged anyway.
/// </summary>
public sealed class FaultList : IReadOnlyList<Exception>
{
    public const int Capacity = 64;

    private readonly Exception[] _ring = new Exception[Capacity];
    private int _oldest;

    public int Count { get; private set; }

    public Exception this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return _ring[(_oldest + index) % Capacity];
        }
    }

    public void Add(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        if (Count < Capacity)
        {
            _ring[(_oldest + Count) % Capacity] = exception;
            Count++;
            return;
        }
        _ring[_oldest] = exception;
        _oldest = (_oldest + 1) % Capacity;
    }

    public IEnumerator<Exception> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
