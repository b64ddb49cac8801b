namespace Vellmark.Engine.Ui;

public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    /// <summary>Runs the click listeners, interactable or not.</summary>
    public void Click() => Clicked?.Invoke();

    /// <summary>The click listeners as they stand, in the order they run.</summary>
    public IReadOnlyList<Action> Listeners => Clicked?.GetInvocationList().Cast<Action>().ToArray() ?? [];

    /// <summary>Drops every click listener that is not among <paramref name="kept"/>.</summary>
    public void KeepOnlyListeners(IReadOnlyCollection<Action> kept)
    {
        foreach (var listener in Listeners.Where(listener => !kept.Contains(listener)))
            Clicked -= listener;
    }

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
