namespace Vellmark.Hud;

/// <summary>One entry of the police storage.</summary>
public sealed class StorageItemButton : BaseItemButton
{
    ScrollView? scrolled;

    protected override bool ShowsEmptyGun => false;

    // The entries leave a finger little else to scroll by, so a stroke up or down scrolls and only one sideways lifts.
    public override void OnBeginDrag(PointerEvent pointer)
    {
        var stroke = Vector2.Abs(pointer.Position - pointer.PressPosition);
        scrolled = pointer.IsTouch && stroke.Y > stroke.X && Node.GetInParents<ScrollView>() is { Overflow.Y: > 0 } view ? view : null;
        if (scrolled is null)
            base.OnBeginDrag(pointer);
        else
            ResetClickState();
    }

    public override void OnDrag(PointerEvent pointer) => scrolled?.OnDrag(pointer);

    protected override void OnDropped(Node target)
    {
        if (target.Get<CopItemButton>()?.CanAcceptItem(Kind) == true)
            OnClick();
    }
}
