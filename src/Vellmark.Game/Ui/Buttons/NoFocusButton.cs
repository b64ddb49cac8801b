namespace Vellmark.Ui;

/// <summary>Marks a button that can be clicked but never holds the selection.</summary>
public class NoFocusButton : Component
{
    public Button Button => Node.Require<Button>();

    protected virtual void OnClick() { }

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += OnClick;

    protected override void OnUpdate()
    {
        if (EventSystem.Current.Selected == Node)
            EventSystem.Current.Selected = null;
    }
}
