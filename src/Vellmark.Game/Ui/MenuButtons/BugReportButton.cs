namespace Vellmark.Ui;

/// <summary>A button that F12 presses too.</summary>
public sealed class BugReportButton : NoFocusButton
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (RawInput.Current.Keys.WasPressed(Key.F12))
            UiEvents.Click(Node);
    }
}
