using ScratchCards.Engine.Mathematics;
using ScratchCards.Engine.SceneGraph;

namespace ScratchCards.Engine.Layout;

/// <summary>
/// Equal cells, filled row by row from the top left. When there are more children than cells, rows are added and
/// the cells get shorter, so no child is left unplaced.
/// </summary>
public sealed class Grid : LayoutGroup
{
    private int _columns = 1;
    private int _rows = 1;

    /// <summary>Makes <paramref name="view"/> a grid.</summary>
    public static Grid On(View view, int columns, int rows, Padding padding = default, float spacing = 0f)
    {
        ArgumentNullException.ThrowIfNull(view);
        Grid grid = view.AddComponent<Grid>();
        grid.Columns = columns;
        grid.Rows = rows;
        grid.Padding = padding;
        grid.Spacing = spacing;
        return grid;
    }

    public int Columns
    {
        get => _columns;
        set => Set(ref _columns, Math.Max(1, value));
    }

    public int Rows
    {
        get => _rows;
        set => Set(ref _rows, Math.Max(1, value));
    }

    protected override void Arrange(Rect area, int activeCount)
    {
        int rows = Math.Max(_rows, (activeCount + _columns - 1) / _columns);
        float cellWidth = MathF.Max(0f, (area.Width - Spacing * (_columns - 1)) / _columns);
        float cellHeight = MathF.Max(0f, (area.Height - Spacing * (rows - 1)) / rows);

        int index = 0;
        IReadOnlyList<View> children = View.Children;
        for (int i = 0; i < children.Count; i++)
        {
            View child = children[i];
            if (!child.ActiveSelf) continue;
            int column = index % _columns, row = index / _columns;
            float x = area.X + column * (cellWidth + Spacing);
            float y = area.YMax - (row + 1) * cellHeight - row * Spacing;
            Place(child, new Rect(x, y, cellWidth, cellHeight));
            index++;
        }
    }
}
