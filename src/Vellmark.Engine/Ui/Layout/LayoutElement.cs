namespace Vellmark.Engine.Ui;

/// <summary>A rectangle's wishes towards the layout. A negative preferred size is not set.</summary>
public sealed class LayoutElement : UiComponent
{
    public float PreferredWidth { get; set => Relayout(ref field, value); } = -1;
    public float PreferredHeight { get; set => Relayout(ref field, value); } = -1;
    public Vector2 MinSize { get; set => Relayout(ref field, value); }
    public Vector2 MaxSize { get; set => Relayout(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>Above 0, the rectangle takes this share of the room that its row's or column's other children leave.</summary>
    public float Flexible { get; set => Relayout(ref field, value); }

    /// <summary>The rectangle keeps to its anchors and adds nothing to its parent's size.</summary>
    public bool IgnoreLayout { get; set => Relayout(ref field, value); }

    internal Vector2 Preferred => new(PreferredWidth, PreferredHeight);

    internal float Limit(int axis, float length) => MathF.Max(MinSize[axis], MathF.Min(MaxSize[axis], length));
}
