/*
 * Sizes itself from its column count and the number of arranged children, then places each child
 * by its index, one axis at a time.
 */
namespace Vellmark.Engine.Ui;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public int Columns { get; set => Relayout(ref field, Math.Max(1, value)); } = 1;
    public Vector2 CellSize { get; set => Relayout(ref field, value); } = new(100);

    internal override float Measure(int axis, RectTransform rect)
    {
        // Rows round up: 5 children in 2 columns need 3.
        var cells = axis == 0 ? Columns : (rect.Arranged.Count + Columns - 1) / Columns;
        return MathF.Max(0, cells * (CellSize[axis] + Spacing) - Spacing) + Padding.Total[axis];
    }

    internal override void Arrange(int axis, RectTransform rect)
    {
        var (needed, step) = (Measure(axis, rect), CellSize[axis] + Spacing);
        var edge = (rect.SettledSize[axis] - needed) * Alignment[axis];
        for (var i = 0; i < rect.Arranged.Count; i++)
        {
            // Y is measured from the bottom, so the first row starts highest: three rows of 100
            // spaced by 10, unpadded, start at 220, 110 and 0.
            var start = axis == 0 ? Padding.Left + i % Columns * step : needed - Padding.Top - CellSize.Y - i / Columns * step;
            rect.Put(rect.Arranged[i], axis, edge + start, CellSize[axis]);
        }
    }
}
