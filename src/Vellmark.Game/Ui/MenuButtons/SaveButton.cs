namespace Vellmark.Ui;

/// <summary>The button that opens the save window in a mission.</summary>
public sealed class SaveButton : NoFocusButton
{
    public static Node Build() => Widgets.IconButton("Save").With(new SaveButton());

    protected override void OnClick()
    {
        if (!ScreenFade.IsFading && !GameSplashScreen.SplashVisible && !WindowManager.AnyWindowOpen)
            TacticsStateManager.ShowSaveLoad();
    }
}
