/*
 * Ties a row's hovering to the event system's single selected node and funnels clicks into
 * OnClick. A row on a button gets its clicks from the button's event, hooked up in OnCreate, and
 * any other row from the pointer handler. Subclasses override the empty handlers.
 */
namespace Vellmark.Ui;

/// <summary>A row that hovering selects. An override of <see cref="OnCreate"/> must call the base.</summary>
public class ListUIItem : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    public Selectable Selectable => field ??= Node.GetOrAdd<Selectable>();

    public bool IsSelected
    {
        get => EventSystem.Current.Selected == Node;
        set
        {
            // Writing false acts only while this row is selected, so it cannot clear a selection
            // held by another node.
            if (value != IsSelected)
                EventSystem.Current.Selected = value ? Node : null;
        }
    }

    public bool IsInteractable { get => Selectable.Interactable; set => Selectable.Interactable = value; }

    // A button's own click already reaches OnClick.
    bool IgnoreOnPointerClick => Selectable is Button;

    public void Select() => IsSelected = true;

    public void Deselect() => IsSelected = false;

    public virtual void OnClick() { }

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    public virtual void OnPointerEnter(PointerEvent pointer) => IsSelected |= IsInteractable;

    /// <summary>
    /// An interactable row gives up the selection; a disabled one stays as it was.
    /// </summary>
    public virtual void OnPointerExit(PointerEvent pointer) => IsSelected &= !IsInteractable;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (!IgnoreOnPointerClick && IsInteractable)
            OnClick();
    }

    protected override void OnCreate() => (Selectable as Button)?.Clicked += OnClick;
}
