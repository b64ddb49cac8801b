namespace Vellmark.Ui;

/// <summary>Loads a scene on its first click only.</summary>
public sealed class LoadLevelButton(string levelName) : NoFocusButton
{
    bool clicked;

    protected override void OnClick()
    {
        if (clicked || GameLevelManager.IsBusy)
            return;
        clicked = true;
        GameLevelManager.LoadLevel(levelName);
    }
}
