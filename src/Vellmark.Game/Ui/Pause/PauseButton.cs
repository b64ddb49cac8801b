namespace Vellmark.Ui;

/// <summary>The on-screen button that opens the pause menu.</summary>
public sealed class PauseButton : NoFocusButton
{
    public static Node Build() => Widgets.IconButton("Pause").With(new PauseButton())
        .With(Widgets.Glyph(InputActions.Menu, 28).At(Anchor.Bottom, 0, -18).Floating());

    protected override void OnClick()
    {
        if (PauseMenuActivator.NothingForbidsPause)
            PauseMenu.Instance.Open();
    }
}
