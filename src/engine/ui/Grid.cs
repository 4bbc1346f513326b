/*
 * Places each non-floating child by counting the active ones before it, so child order decides the
 * cell and no position is stored.
 */
namespace Marvolen.Engine.UI;

/// <summary>Children in equal cells, row by row from the top; a short last row is centred.</summary>
public class Grid(int columns, Vector2 cell) : Node
{
    protected override Vector2 NaturalSize
    {
        get
        {
            var count = Children.Count(HasCell);
            return new Vector2(Math.Min(count, columns), (count + columns - 1) / columns) * cell;
        }
    }

    protected override Vector2 AnchorPointOf(Node child)
    {
        if (child.Floats) return base.AnchorPointOf(child);

        var (row, column) = Math.DivRem(Children.TakeWhile(other => other != child).Count(HasCell), columns);
        // With 5 children in 3 columns, the second row holds 5 - 3 = 2, at -0.5 and +0.5 cells;
        // the minimum of 1 serves an inactive child after a full row.
        var inRow = Math.Clamp(Children.Count(HasCell) - row * columns, 1, columns);
        return Bounds.At(Align.Top) + new Vector2(column - (inRow - 1) / 2f, -row - 0.5f) * cell;
    }

    private static bool HasCell(Node child) => child is { Active: true, Floats: false };
}
