/*
 * Each click loads the given level, unless GameLevelManager is busy at that moment.
 */
namespace Vellmark.Ui;

public sealed class LoadLevelListButton(string levelName) : ListUIItem
{
    public override void OnClick()
    {
        if (!GameLevelManager.IsBusy)
            GameLevelManager.LoadLevel(levelName);
    }
}
