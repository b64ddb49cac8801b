namespace Vellmark.Engine.Ui;

/// <summary>Cuts the node's children off at its rectangle, for the eye and for the pointer.</summary>
public sealed class RectMask : UiComponent
{
    public float Radius { get; set; }
}
