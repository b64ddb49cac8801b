namespace Vellmark.Engine.Ui;

/// <summary>Interface events as callbacks, for nodes that need no component of their own.</summary>
public sealed class EventTrigger : UiComponent, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public Action? PointerEntered { get; set; }
    public Action? PointerExited { get; set; }
    public Action? Selected { get; set; }
    public Action? Deselected { get; set; }

    public void OnPointerEnter(PointerEvent pointer) => PointerEntered?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => PointerExited?.Invoke();

    public void OnSelect() => Selected?.Invoke();

    public void OnDeselect() => Deselected?.Invoke();
}
