namespace Vellmark.Ui;

/// <summary>A row that stands for one item and reports being chosen.</summary>
public abstract class SubmitButtonBase<T> : UIListItem
{
    public Label Title = null!;
    public Label Description = null!;
    public Image Icon = null!;

    Action? submitCallback;

    public UIButtonActionActivator? ActionActivator => Node.Get<UIButtonActionActivator>();
    public T ItemType { get; private set; } = default!;

    public void Initialize(T type, UIFocusGroup? focusGroup, Action? onSubmit)
    {
        (ItemType, submitCallback) = (type, onSubmit);
        ActionActivator?.FocusGroup = focusGroup;
        Initialize(type);
    }

    public void Submit() => submitCallback?.Invoke();

    /// <summary>Fills the title, the description and the icon.</summary>
    protected abstract void Initialize(T type);
}
