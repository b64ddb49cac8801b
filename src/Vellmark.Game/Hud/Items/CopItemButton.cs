/*
 * Turns a drag between a cop's slot and the storage into a press of the dragged button, so the
 * click callback decides what follows. A StorageItemButton consults CanAcceptItem before pressing
 * itself, and the same test drives the highlight in each late update.
 */
using static Vellmark.Hud.InventorySlotAcceptedItems;

namespace Vellmark.Hud;

/// <summary>One slot of a cop's inventory. It lights up while something that it would take is dragged.</summary>
public sealed class CopItemButton(InventorySlotAcceptedItems acceptedItems) : BaseItemButton, IDropHandler
{
    const float PointedAtGlow = 0.3f;

    Image highlight = null!;

    public InventorySlotAcceptedItems AcceptedItems => acceptedItems;

    public override int Size => acceptedItems == BigWeapons ? 2 : 1;

    protected override Sprite? Placeholder => acceptedItems switch
    {
        BigWeapons => new TacticsItem(TacticsItems.Rifle).Icon,
        SmallWeapons => new TacticsItem(TacticsItems.Revolver).Icon,
        Helmet => new TacticsItem(TacticsItems.Helmet).Icon,
        BodyArmor => new TacticsItem(TacticsItems.BodyArmor).Icon,
        _ => null,
    };

    /// <summary>
    /// An empty slot goes by GetSlot; a filled one takes another of the same stackable kind, or a
    /// part its gun lacks, such as its ammunition at 0 bullets.
    /// </summary>
    public bool CanAcceptItem(TacticsItems item) =>
        !IsLocked && (IsEmpty ? item.GetSlot() == acceptedItems : item == Kind && item.IsStackable() || Item!.Takes(item));

    public void OnDrop(PointerEvent pointer)
    {
        if (!IsLocked && acceptedItems != None)
            DragDropIcon.OnDrop(Node);
    }

    protected override void OnDropped(Node target)
    {
        // The drag has been cancelled before this runs; otherwise OnClick would return early on
        // IsDragging.
        if (target.Get<CopDetailedInfoStoragePanel>() is not null)
            OnClick();
    }

    protected override void OnCreate() => Node.AddChild(Widgets.Box(Color.Clear).Border(Theme.Success, 3).Fill().As(out highlight));

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        highlight.Enabled = Dragged is StorageItemButton dragged && CanAcceptItem(dragged.Kind);
        highlight.Color = Theme.Success.WithAlpha(IsPointedAt ? PointedAtGlow : 0);
    }
}
