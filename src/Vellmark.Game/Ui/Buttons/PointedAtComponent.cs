namespace Vellmark.Ui;

/// <summary>Knows whether the mouse rests on its control, or a gamepad has it selected; a touch does not count.</summary>
public abstract class PointedAtComponent : UiComponent, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    bool mouseOver, isSelected;

    protected bool IsPointedAt => mouseOver || isSelected && InputManager.UsingGamepad;

    public void OnPointerEnter(PointerEvent pointer) => mouseOver = !pointer.IsTouch;

    public void OnPointerExit(PointerEvent pointer) => mouseOver = false;

    public void OnSelect() => isSelected = true;

    public void OnDeselect() => isSelected = false;

    protected override void OnDisable()
    {
        mouseOver = isSelected = false;
        OnNoLongerPointedAt();
    }

    /// <summary>Takes down whatever the pointer brought up.</summary>
    protected abstract void OnNoLongerPointedAt();
}
