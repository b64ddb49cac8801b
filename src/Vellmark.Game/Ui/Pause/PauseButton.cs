namespace Vellmark.Ui;

/// <summary>The on-screen button that opens the pause menu.</summary>
public sealed class PauseButton : NoFocusButton
{
    public static Node Build() => Widgets.KeyedIconButton("Pause", InputActions.Menu).With(new PauseButton());

    protected override void OnClick()
    {
        if (PauseMenuActivator.NothingForbidsPause)
            PauseMenu.Instance.Open();
    }
}
