namespace Vellmark.Ui;

/// <summary>An entry of a row's menu. It shows that it was chosen for a moment before it acts.</summary>
public sealed class ListItemContextMenuItem(Action onClickEvent) : ListUIItem
{
    const float ActSeconds = 0.3f;

    public override void OnClick()
    {
        IsInteractable = false;
        CoroutineScheduler.Invoke(DoClick, ActSeconds);
    }

    public void DoClick()
    {
        IsInteractable = true;
        Node.GetInParents<ListItemWithContextMenu>()?.OnItemSelected();
        onClickEvent();
    }
}
