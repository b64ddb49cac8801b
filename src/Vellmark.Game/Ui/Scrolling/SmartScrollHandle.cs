namespace Vellmark.Ui;

/// <summary>The part of a scrollbar that is dragged along its track.</summary>
public sealed class SmartScrollHandle(ScrollView scroll) : UiComponent, IDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    float dragOffset;

    public bool MouseOver { get; private set; }
    public bool IsDragging { get; private set; }

    public void OnPointerEnter(PointerEvent pointer) => MouseOver = true;

    public void OnPointerExit(PointerEvent pointer) => MouseOver = false;

    public void OnBeginDrag(PointerEvent pointer) =>
        (IsDragging, dragOffset) = (true, pointer.PressPosition.Y - RectTransform.ScreenRect.Min.Y);

    public void OnDrag(PointerEvent pointer) => UpdateScroll(pointer.Position);

    /// <summary>Moves the view to where the handle is held along its track.</summary>
    public void UpdateScroll(Vector2 pointer)
    {
        var track = Node.Parent!.Rect.ScreenRect;
        scroll.VerticalPosition =
            Mathf.InverseLerp(track.Min.Y, track.Max.Y - RectTransform.ScreenRect.Height, pointer.Y - dragOffset);
    }

    public void OnEndDrag(PointerEvent pointer) => IsDragging = false;
}
