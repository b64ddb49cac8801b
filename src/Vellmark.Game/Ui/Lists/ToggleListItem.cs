namespace Vellmark.Ui;

/// <summary>A row whose toggle follows the navigated selection. The row after the list's heading starts switched on.</summary>
public sealed class ToggleListItem : ListUIItem, IMoveHandler
{
    public event Action? OnSelected;

    public void OnMove(MoveDirection direction) => EventSystem.Current.Selected?.Get<ToggleListItem>()?.Node.Require<Toggle>().IsOn = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Require<Toggle>().ValueChanged += OnValueChanged;
    }

    void OnValueChanged(bool isOn)
    {
        if (!isOn)
            return;
        UiSounds.Play("Select");
        OnSelected?.Invoke();
    }

    protected override void OnEnable() => Node.Require<Toggle>().IsOn = Node.SiblingIndex == 1;
}
