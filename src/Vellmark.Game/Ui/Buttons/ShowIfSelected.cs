/*
 * Shows Target only while Selectable is the selected node, checked on each update.
 */
namespace Vellmark.Ui;

public sealed class ShowIfSelected : Component
{
    public Node Selectable = null!;
    public Node Target = null!;

    protected override void OnUpdate() => Target.Active = EventSystem.Current.Selected == Selectable;
}
