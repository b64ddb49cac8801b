namespace Vellmark.Ui;

/// <summary>Catches the pointer and draws nothing.</summary>
public sealed class UIRaycastCollider : Graphic
{
    public UIRaycastCollider() => RaycastTarget = true;

    protected override void Draw(UiPainter painter) { }
}
