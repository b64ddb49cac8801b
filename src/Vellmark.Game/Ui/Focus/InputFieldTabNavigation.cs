namespace Vellmark.Ui;

/// <summary>Lets the Tab key move on from a text field.</summary>
public sealed class InputFieldTabNavigation : Component
{
    protected override void OnUpdate()
    {
        if (!RawInput.Current.Keys.WasPressed(Key.Tab) || EventSystem.Current.Selected?.Get<TextField>() is not { } current)
            return;
        current.Text = current.Text.Trim();
        (current.SelectOnDown ?? current.SelectOnUp)?.Select();
    }
}
