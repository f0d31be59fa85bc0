/*
 * Computes how many cells fit in a row, then places each child by its index, aligning the whole
 * block vertically and every row horizontally.
 */
namespace Tovrel.Engine.UI;

/// <summary>Gives its children one size and fills rows with them. Each row is aligned on its own.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [Data]
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);

    [Data]
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    [Data]
    public int Columns { get; set => Change(ref field, value); }

    private Vector2 Step => CellSize + Spacing;

    /// <summary>
    /// The last cell needs no spacing after it, hence the added Spacing.X: a width of 320 with
    /// cells of 100 and spacing 10 gives 330 / 110 = 3.
    /// </summary>
    private int CellsInRow => Columns > 0 ? Columns : Math.Max((int)((InnerSize.X + Spacing.X + 0.01f) / Step.X), 1);

    private protected override Vector2 Measure(List<RectTransform> children) => SizeOf(children.Count);

    private protected override void Arrange(List<RectTransform> children)
    {
        int columns = CellsInRow;
        float top = Align(SizeOf(children.Count)).Y;
        for (int i = 0; i < children.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, columns);
            // SizeOf caps the remaining count at a full row, so only a short last row starts
            // elsewhere.
            float left = Align(SizeOf(children.Count - row * columns)).X;
            Place(children[i], new Vector2(left, top) + new Vector2(column, row) * Step, CellSize);
        }
    }

    /// <summary>
    /// Seven cells in threes make 6 / 3 + 1 = 3 rows.
    /// </summary>
    private Vector2 SizeOf(int cells) =>
        cells == 0 ? default : new Vector2(Math.Min(cells, CellsInRow), (cells - 1) / CellsInRow + 1) * Step - Spacing;
}
