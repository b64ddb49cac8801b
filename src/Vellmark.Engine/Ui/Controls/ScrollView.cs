namespace Vellmark.Engine.Ui;

/// <summary>Moves a content rectangle, anchored at the top left, inside a viewport by drag and wheel.</summary>
public sealed class ScrollView : UiComponent, IDragHandler, IScrollHandler
{
    const float UnitsPerNotch = 120;

    public RectTransform Viewport = null!;
    public RectTransform Content = null!;

    /// <summary>Raised with the horizontal and vertical position whenever the content moves.</summary>
    public event Action<Vector2>? Scrolled;

    public bool IsHorizontal { get; set; }

    /// <summary>Off when another component answers the wheel.</summary>
    public bool HandlesWheel { get; set; } = true;

    /// <summary>How much larger the content is than the viewport; 0 where it fits.</summary>
    public Vector2 Overflow => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the content is scrolled from its left and from its top, in design units.</summary>
    public Vector2 Offset
    {
        get => Content.AnchoredPosition * new Vector2(-1, 1);
        set
        {
            value = Vector2.Clamp(value, Vector2.Zero, Overflow * (IsHorizontal ? Vector2.UnitX : Vector2.UnitY));
            if (value == Offset)
                return;
            Content.AnchoredPosition = value * new Vector2(-1, 1);
            Scrolled?.Invoke(new Vector2(HorizontalPosition, VerticalPosition));
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => 1 - Mathf.InverseLerp(0, Overflow.Y, Offset.Y);
        set => Offset = Offset with { Y = (1 - value) * Overflow.Y };
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition
    {
        get => Mathf.InverseLerp(0, Overflow.X, Offset.X);
        set => Offset = Offset with { X = value * Overflow.X };
    }

    public void OnDrag(PointerEvent pointer) => Offset += pointer.Delta * new Vector2(-1, 1) / Node.Scale.Y;

    public void OnScroll(PointerEvent pointer)
    {
        if (HandlesWheel)
            Offset += new Vector2(pointer.ScrollDelta.X - pointer.ScrollDelta.Y, -pointer.ScrollDelta.Y) * UnitsPerNotch;
    }

    // Content that has shrunk must not be left scrolled out of sight.
    protected override void OnLateUpdate() => Offset += Vector2.Zero;
}
