/*
 * Places a node's active children in rows or columns when Reposition is called; nothing here calls
 * it by itself, so a caller must do so after cells are added, removed or switched. Each child's
 * index gives its line and its place in that line, and Pivot shifts the line along its direction.
 */
namespace Vantorel.Client.UI.Widgets;

/// <summary>Arranges the active children of its node in a grid, on request.</summary>
public sealed class CustomGrid : Behaviour
{
    public enum ArrangementEnum
    {
        Horizontal,
        Vertical,
    }

    public enum PivotEnum
    {
        LeftTop,
        CenterTop,
        LeftCenter,
    }

    public ArrangementEnum Arrangement;
    public PivotEnum Pivot;
    public float CellWidth,
        CellHeight;

    /// <summary>Cells in a row, or in a column of a vertical grid; 0 for a single line.</summary>
    public int MaxLine;

    public static void DeactivateChildren(Node g, bool a)
    {
        foreach (var node in g.Tree())
            node.SetActive(a);
    }

    public void Reposition()
    {
        var cells = Node.Where(child => child.IsActiveSelf).ToList();
        bool horizontal = Arrangement == ArrangementEnum.Horizontal;
        // With no active children this is 0, but the loop then never divides by it.
        int perLine = MaxLine > 0 ? MaxLine : cells.Count;
        float pitch = horizontal ? CellWidth : CellHeight;
        float half = MathF.Max(0, pitch / 2);
        // Only the pivot that matches the direction centres a line; the other centring pivot gives
        // offset 0.
        var centring = horizontal ? PivotEnum.CenterTop : PivotEnum.LeftCenter;

        foreach (var (index, cell) in cells.Index())
        {
            var (line, place) = Math.DivRem(index, perLine);
            // The last line may be short and is centred by its own count: 7 cells at 3 per line
            // leave 1 in the third.
            int inLine = Math.Min(perLine, cells.Count - line * perLine);
            // Three cells of width 100 in a centred row give half 50 and offset -100, so they
            // stand at -100, 0 and 100.
            float offset =
                Pivot == PivotEnum.LeftTop ? half
                : Pivot == centring ? -half * (inLine - 1)
                : 0;
            float along = offset + pitch * place;
            Vector2 at = horizontal ? new(along, -CellHeight * (line + 0.5f)) : new(CellWidth * line, -along);
            // Depth is kept, so a cell stays on its layer.
            cell.LocalPosition = new(at, cell.LocalPosition.Z);
        }
    }
}
