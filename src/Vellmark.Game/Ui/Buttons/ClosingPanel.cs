namespace Vellmark.Ui;

/// <summary>Catches the clicks beside a popup for as long as the popup shows.</summary>
public sealed class ClosingPanel : Component, IPointerClickHandler
{
    public Node ActiveTarget = null!;

    public Action? ToExecuteOnClick { get; set; }

    Graphic ImageComponent => Node.Require<Graphic>();

    public void OnPointerClick(PointerEvent pointer) => ToExecuteOnClick?.Invoke();

    protected override void OnCreate() => Node.Blocking();

    protected override void OnUpdate() => ImageComponent.Enabled = ActiveTarget.IsActiveInScene;
}
