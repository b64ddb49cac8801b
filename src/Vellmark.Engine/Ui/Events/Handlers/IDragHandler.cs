/*
 * Follows a drag; begin and end default to nothing, so Slider implements only OnDrag.
 */
namespace Vellmark.Engine.Ui;

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}
