namespace Vellmark.Engine.Ui;

/// <summary>
/// A node's rectangle, in design units with y up. The node's position is the pivot; its world position is a screen point.
/// </summary>
/// <remarks>
/// On an axis whose anchors coincide, a <see cref="SizeDelta"/> of 0 means "as large as the content". Inside a layout group the
/// anchors are not used, the size is a wish, and <see cref="AnchoredPosition"/> is an offset from the place the group gives.
/// Moving the node itself changes the anchored position to match.
/// </remarks>
public sealed partial class RectTransform : Component
{
    Vector2 anchoredPosition;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 AnchoredPosition
    {
        get
        {
            AdoptNodePosition();
            return anchoredPosition;
        }
        set
        {
            AdoptNodePosition();
            anchoredPosition = value;
            if (Node is not null)
                PlaceNode();
        }
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The size as laid out. Reading it settles any pending layout.</summary>
    public Vector2 Size
    {
        get
        {
            LayOutNow();
            return SettledSize;
        }
    }

    public float Width { get => Size.X; set => SizeDelta = SizeDelta with { X = value - AnchorSpan(0) }; }
    public float Height { get => Size.Y; set => SizeDelta = SizeDelta with { Y = value - AnchorSpan(1) }; }

    /// <summary>The size that the content asks for, whatever size the rectangle was given.</summary>
    public Vector2 ContentSize
    {
        get
        {
            LayOutNow();
            return contentSize;
        }
    }

    /// <summary>The upright box round the rectangle, in screen pixels.</summary>
    public UiRect ScreenRect
    {
        get
        {
            LayOutNow();
            return SettledScreenRect;
        }
    }

    /// <summary>Where the pivot is on the screen, in pixels.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            LayOutNow();
            return ToScreen.Translation;
        }
        set
        {
            LayOutNow();
            Node.Position = new Vector3(value, 0);
        }
    }

    internal UiRect LocalRect => new(-Pivot * SettledSize, (Vector2.One - Pivot) * SettledSize);

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Node.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    internal UiRect SettledScreenRect
    {
        get
        {
            var (matrix, half) = (ToScreen, SettledSize / 2);
            var center = Vector2.Transform(LocalRect.Center, matrix);
            var reach = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * half.X + Vector2.Abs(
                new Vector2(matrix.M21, matrix.M22)) * half.Y;
            return new UiRect(center - reach, center + reach);
        }
    }

    /// <summary>A screen point in design units from the pivot; not a number while the node is scaled to nothing.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var inverse);
        return Vector2.Transform(screenPoint, inverse);
    }

    /// <summary>A screen point as shares of the size: (0, 0) at the lower left corner, (1, 1) at the upper right.</summary>
    public Vector2 ScreenToNormalized(Vector2 screenPoint) => ScreenToLocal(screenPoint) / Vector2.Max(Size, Vector2.One) + Pivot;

    public bool Contains(Vector2 screenPoint) => LocalRect.Contains(ScreenToLocal(screenPoint));

    /// <summary>Covers the parent, less a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(margin.Min, margin.Min - margin.Total);
    }

    public void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    float AnchorSpan(int axis) => IsStretched(axis) && Node.Parent?.Get<RectTransform>() is { } parent
        ? parent.Size[axis] * (AnchorMax - AnchorMin)[axis]
        : 0;

    void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        MarkDirty();
    }
}
