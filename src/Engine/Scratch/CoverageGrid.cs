using System.Numerics;

namespace ScratchCards.Engine.Scratch;

/// <summary>
/// A coarse record of what has been scratched: one flag per cell, a cell counting as scratched once the brush has
/// passed over its centre. Progress comes from a running count, so nobody ever reads pixels back.
/// Coordinates are surface units with the origin at the surface's lower-left corner.
/// </summary>
public sealed class CoverageGrid
{
    private readonly bool[] _cells;

    public CoverageGrid(int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        Columns = columns;
        Rows = rows;
        _cells = new bool[columns * rows];
    }

    public int Columns { get; }
    public int Rows { get; }
    public int ScratchedCount { get; private set; }
    public float Fraction => ScratchedCount / (float)_cells.Length;

    /// <summary>
    /// Marks every cell whose centre lies within <paramref name="radius"/> of the segment (a capsule, so a long
    /// segment leaves no gaps however far apart its ends are). Returns how many cells were newly scratched.
    /// </summary>
    public int MarkSegment(Vector2 from, Vector2 to, float radius, Vector2 size)
    {
        if (!(radius > 0f) || !(size.X > 0f) || !(size.Y > 0f) || !IsFinite(from) || !IsFinite(to)) return 0;
        float cellWidth = size.X / Columns, cellHeight = size.Y / Rows;

        // Only the cells whose centres fall inside the capsule's bounding box can be hit.
        int column0 = Math.Max(0, (int)MathF.Ceiling((MathF.Min(from.X, to.X) - radius) / cellWidth - 0.5f));
        int column1 = Math.Min(Columns - 1, (int)MathF.Floor((MathF.Max(from.X, to.X) + radius) / cellWidth - 0.5f));
        int row0 = Math.Max(0, (int)MathF.Ceiling((MathF.Min(from.Y, to.Y) - radius) / cellHeight - 0.5f));
        int row1 = Math.Min(Rows - 1, (int)MathF.Floor((MathF.Max(from.Y, to.Y) + radius) / cellHeight - 0.5f));

        Vector2 direction = to - from;
        float lengthSquared = direction.LengthSquared();
        float radiusSquared = radius * radius;
        int added = 0;
        for (int row = row0; row <= row1; row++)
        {
            float centreY = (row + 0.5f) * cellHeight;
            int rowStart = row * Columns;
            for (int column = column0; column <= column1; column++)
            {
                if (_cells[rowStart + column]) continue;
                var centre = new Vector2((column + 0.5f) * cellWidth, centreY);
                float t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(centre - from, direction) / lengthSquared, 0f, 1f) : 0f;
                if (Vector2.DistanceSquared(centre, from + direction * t) > radiusSquared) continue;
                _cells[rowStart + column] = true;
                added++;
            }
        }
        ScratchedCount += added;
        return added;
    }

    public bool IsScratched(int column, int row) =>
        (uint)column < (uint)Columns && (uint)row < (uint)Rows && _cells[row * Columns + column];

    /// <summary>Whether the cell under a surface point is scratched (points outside the surface are not).</summary>
    public bool IsScratchedAt(Vector2 point, Vector2 size)
    {
        if (!(size.X > 0f) || !(size.Y > 0f) || point.X < 0f || point.Y < 0f || point.X > size.X || point.Y > size.Y) return false;
        int column = Math.Min(Columns - 1, (int)(point.X / size.X * Columns));
        int row = Math.Min(Rows - 1, (int)(point.Y / size.Y * Rows));
        return _cells[row * Columns + column];
    }

    public Vector2 CellCentre(int column, int row, Vector2 size) =>
        new((column + 0.5f) * size.X / Columns, (row + 0.5f) * size.Y / Rows);

    public void Clear()
    {
        Array.Clear(_cells);
        ScratchedCount = 0;
    }

    public void Fill()
    {
        Array.Fill(_cells, true);
        ScratchedCount = _cells.Length;
    }

    private static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}
