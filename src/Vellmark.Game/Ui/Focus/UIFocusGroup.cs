namespace Vellmark.Ui;

/// <summary>Tells the controls below it whether they may react to input.</summary>
public class UIFocusGroup : UiComponent
{
    public virtual bool HasFocus { get; set; }
}
