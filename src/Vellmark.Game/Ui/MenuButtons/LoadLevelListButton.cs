namespace Vellmark.Ui;

public sealed class LoadLevelListButton(string levelName) : ListUIItem
{
    public override void OnClick() => GameLevelManager.LoadLevel(levelName);
}
