namespace Vellmark.Engine.Ui;

/// <summary>
/// A component that gives its rectangle a natural size. Axis 0 is x and 1 is y; every width is settled before any height.
/// </summary>
public interface ILayoutContent
{
    float Measure(int axis, RectTransform rect);
}
