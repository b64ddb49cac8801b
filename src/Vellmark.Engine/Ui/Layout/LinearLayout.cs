/*
 * Lays a rectangle's arranged children out one after another. For each axis Measure comes first
 * and reports the size they want, the sum along the main axis or the largest across it; Arrange
 * then divides the settled size and hands each place to RectTransform.Put. No result is kept
 * between the calls, so both read rect.Arranged afresh.
 */
namespace Vellmark.Engine.Ui;

/// <summary>A row from left to right or a column from top to bottom.</summary>
public sealed class LinearLayout : LayoutGroup
{
    public bool IsVertical { get; set => Relayout(ref field, value); }

    /// <summary>Children without a size of their own fill the column's width or the row's height.</summary>
    public bool StretchChildren { get; set => Relayout(ref field, value); }

    int MainAxis => IsVertical ? 1 : 0;

    internal override float Measure(int axis, RectTransform rect)
    {
        var (sum, largest) = (Gaps(rect), 0f);
        foreach (var child in rect.Arranged)
        {
            sum += child.Preferred(axis);
            largest = MathF.Max(largest, child.Preferred(axis));
        }
        return (axis == MainAxis ? sum : largest) + Padding.Total[axis];
    }

    internal override void Arrange(int axis, RectTransform rect)
    {
        var room = rect.SettledSize[axis] - Padding.Total[axis];
        if (axis == MainAxis)
        {
            ArrangeAlong(axis, rect, room);
            return;
        }
        foreach (var child in rect.Arranged)
        {
            // A child's own size is not cut to the room, so the remainder below can be negative;
            // the alignment then splits the overhang.
            var length = child.HasOwnSize(axis) ? child.Preferred(axis) : StretchChildren ? room : MathF.Min(room, child.Preferred(axis));
            length = child.Element?.Limit(axis, length) ?? length;
            rect.Put(child, axis, Padding.Min[axis] + (room - length) * Alignment[axis], length);
        }
    }

    void ArrangeAlong(int axis, RectTransform rect, float room)
    {
        var (spare, shares, yielding) = (room - Gaps(rect), 0f, 0f);
        foreach (var child in rect.Arranged)
        {
            if (Share(child) > 0)
                shares += Share(child);
            else
                spare -= child.Preferred(axis);
            if (Yields(child))
                yielding += child.Preferred(axis);
        }

        // In a row that is too narrow the children that were given no width make do with less, so that text wraps.
        var squeeze = spare < 0 && yielding > 0 ? MathF.Max(0, 1 + spare / yielding) : 1;
        // With spare -20 and yielding 80 the squeeze is 0.75, the children give back 20 and spare
        // ends at 0.
        spare += yielding * (1 - squeeze);
        // The offset of a column counts from the top while Alignment.Y counts from the bottom,
        // hence the reversal.
        var offset = shares > 0 ? 0 : spare * (IsVertical ? 1 - Alignment.Y : Alignment.X);
        foreach (var child in rect.Arranged)
        {
            var length = Share(child) > 0
                ? MathF.Max(0, spare) * Share(child) / shares : child.Preferred(axis) * (Yields(child) ? squeeze : 1);
            // Put measures from the bottom: with room 100, offset 0 and length 30 a column's first
            // child starts at 70.
            rect.Put(child, axis, Padding.Min[axis] + (IsVertical ? room - offset - length : offset), length);
            offset += length + Spacing;
        }
    }

    bool Yields(RectTransform child) => !IsVertical && Share(child) == 0 && !child.HasOwnSize(0);

    static float Share(RectTransform child) => child.Element?.Flexible ?? 0;

    float Gaps(RectTransform rect) => Spacing * Math.Max(0, rect.Arranged.Count - 1);
}
