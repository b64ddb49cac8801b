namespace Vellmark.Engine.Ui;

/// <summary>A graphic that its owner paints afresh each frame.</summary>
public sealed class Drawing(Action<UiPainter> paint) : Graphic
{
    protected internal override void Draw(UiPainter painter) => paint(painter);
}
