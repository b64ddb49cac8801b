namespace Vellmark.Engine.Ui;

/// <summary>Something drawn in a node's rectangle, under the node's children.</summary>
public abstract class Graphic : UiComponent
{
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The rectangle catches the pointer, even where it is see-through.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    protected internal abstract void Draw(UiPainter painter);
}
