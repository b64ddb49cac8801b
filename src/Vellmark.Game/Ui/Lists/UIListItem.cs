namespace Vellmark.Ui;

/// <summary>A row round a button, for which hover and selection are one highlight.</summary>
public class UIListItem : UiComponent, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>The button on the row's own node, unless set.</summary>
    public Button Button { get => field ??= Node.Require<Button>(); set; }

    public bool Interactable { get => Button.Interactable; set => Button.Interactable = value; }

    public void Select() => Button.Select();

    public void Deselect()
    {
        if (Button.IsSelected)
            EventSystem.Current.Selected = null;
    }

    public void Click() => Button.Click();

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Select();
        OnHighlight();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Deselect();
        OnDehighlighted();
    }

    public virtual void OnSelect()
    {
        if (Interactable)
            OnHighlight();
    }

    public virtual void OnDeselect()
    {
        if (Interactable)
            OnDehighlighted();
    }

    /// <summary>For the template to bind to the button.</summary>
    public virtual void OnClick() { }

    protected virtual void OnHighlight() { }

    protected virtual void OnDehighlighted() { }
}
