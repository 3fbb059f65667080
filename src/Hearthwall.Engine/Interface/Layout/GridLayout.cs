/*
 * Derives columns and rows from the child count, fits the frame to them, then sizes and places
 * each cell in the room that results.
 */
namespace Hearthwall.Engine.Interface;

/// <summary>Equal cells, filled row by row from the top.</summary>
public sealed class GridLayout : Arranger
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>The cells in a row; at 0, as many as the width holds.</summary>
    public int Columns
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Invalidate();
            }
        }
    }

    protected override void Arrange(List<Frame> children)
    {
        var step = CellSize + new Vector2(Spacing);
        // A row of n cells has only n - 1 gaps, so one Spacing is added before dividing: width 320
        // with cells of 100 and gaps of 10 gives 330 / 110 = 3. The small addend keeps rounding
        // from losing a column.
        var columns = Columns > 0 ? Columns : Math.Max((int)((Room.Size.X + Spacing) / step.X + 0.001f), 1);
        var rows = (children.Count + columns - 1) / columns;
        var cells = new Vector2(Math.Min(columns, children.Count), rows);
        var content = Vector2.Max(cells * step - new Vector2(Spacing), Vector2.Zero);
        FitTo(content);

        // Read again, since FitTo may have resized the frame.
        var room = Room;
        var top = room.Min.Y + (room.Size.Y - content.Y) * Alignment.Y + content.Y;
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // A short last row is aligned by its own width: 7 children in 3 columns leave one cell
            // there.
            var rowWidth = Math.Min(columns, children.Count - row * columns) * step.X - Spacing;
            var left = room.Min.X + (room.Size.X - rowWidth) * Alignment.X;
            children[i].Size = CellSize;
            children[i].MoveCornerTo(new Vector2(left + column * step.X, top - row * step.Y - CellSize.Y));
        }
    }
}
