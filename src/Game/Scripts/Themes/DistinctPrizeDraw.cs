using System.Numerics;
using ScratchCards.Framework.Tools;

namespace ScratchCards.Scripts.Themes;

/// <summary>
/// Draws distinct entries of a prize list, each by weight among the entries not drawn yet. These are exactly the odds
/// of drawing by weight over the whole list and discarding a repeat, without the repeats: set up in time linear in the
/// list's length, each draw then takes logarithmic time, however the weight is spread. The buffer is kept for the next card.
/// </summary>
public sealed class DistinctPrizeDraw
{
    // A Fenwick tree (1-based) of the weights not drawn yet.
    private int[] _tree = [];
    private List<RewardItem> _list = [];
    private int _count;
    private int _left;

    /// <summary>Entries of positive weight: at most this many distinct draws can be made.</summary>
    public int Positive { get; private set; }

    public void Reset(List<RewardItem> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        _list = list;
        _count = list.Count;
        if (_tree.Length < _count + 1) _tree = new int[_count + 1];
        Array.Clear(_tree, 0, _count + 1);
        _left = 0;
        Positive = 0;
        for (int i = 1; i <= _count; i++)
        {
            int weight = list[i - 1].weight;
            _left += weight;
            if (weight > 0) Positive++;
            _tree[i] += weight;
            int parent = i + (i & -i);
            if (parent <= _count) _tree[parent] += _tree[i];
        }
    }

    /// <summary>The index of an entry not drawn yet, by weight; only while <see cref="Positive"/> draws are left.</summary>
    public int Draw()
    {
        int a = 1.ToRandom(_left, true);
        // The first entry whose running sum of weights reaches a, as the walk over the list finds it.
        int position = 0;
        for (int step = _count == 0 ? 0 : 1 << BitOperations.Log2((uint)_count); step > 0; step >>= 1)
        {
            int next = position + step;
            if (next > _count || _tree[next] >= a) continue;
            position = next;
            a -= _tree[next];
        }
        int weight = _list[position].weight;
        for (int i = position + 1; i <= _count; i += i & -i) _tree[i] -= weight;
        _left -= weight;
        return position;
    }
}
