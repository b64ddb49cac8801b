namespace Vellmark.Engine.Ui;

/// <summary>Cuts the node's children off at its rectangle, for the eye and for the pointer.</summary>
public sealed class RectMask : UiComponent
{
    public float Radius { get; set; }

    /// <summary>How far beyond each side of the rectangle children are still drawn. The pointer is cut at the rectangle itself.</summary>
    public Insets Overhang { get; set; }
}
