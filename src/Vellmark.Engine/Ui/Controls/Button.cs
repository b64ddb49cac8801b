namespace Vellmark.Engine.Ui;

public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    /// <summary>Runs the click listeners, interactable or not.</summary>
    public void Click() => Clicked?.Invoke();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            Click();
    }

    public virtual void OnSubmit()
    {
        if (!IsInteractable)
            return;
        Flash();
        Click();
    }
}
