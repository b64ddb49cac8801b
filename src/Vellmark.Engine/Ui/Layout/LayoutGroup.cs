namespace Vellmark.Engine.Ui;

/// <summary>Places a node's active children, and makes the node as large as they need unless it has a size of its own.</summary>
public abstract class LayoutGroup : UiComponent
{
    public Insets Padding { get; set => Relayout(ref field, value); }
    public float Spacing { get; set => Relayout(ref field, value); }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Relayout(ref field, value); } = Anchor.Top;

    internal abstract float Measure(int axis, RectTransform rect);

    internal abstract void Arrange(int axis, RectTransform rect);
}
