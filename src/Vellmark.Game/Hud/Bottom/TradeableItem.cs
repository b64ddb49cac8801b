using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>An item cell of the HUD, with its count and cool-down. Hovering or holding it explains the item.</summary>
public sealed class TradeableItem : UiComponent, IPointerEnterHandler, IPointerExitHandler
{
    public const float Size = 64;

    Image icon = null!;
    Node lockIcon = null!;
    LoadedMark loadedMark = null!;
    NumberLabel count = null!, coolDownCount = null!;

    public TacticsItem? Item { get; private set; }
    public Image Icon => icon;
    public bool IsLocked => lockIcon.Active;

    /// <summary>The size of the stack; shown from 2.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            count.Show(Item is not null && value > 1 ? value : null);
        }
    }

    /// <summary>In battle a long gun fires its owner's loose rounds, so only a pistol is loaded or empty by itself.</summary>
    bool? IsLoaded => Item?.Item.OccupiesOneCell() == true ? LoadedMark.IsLoaded(Item) : null;

    public static Node Create(float size = Size)
    {
        var cell = new TradeableItem();
        return Box(Theme.InkRaised).Size(size).Blocking().Named("Item").With(
            Icon(out cell.icon, size * 0.75f),
            Icon("Lock", 28, Theme.Line).Ref(out cell.lockIcon),
            LoadedMark.Create(out cell.loadedMark),
            NumberLabel.Create(out cell.count, Theme.Number.Sized(22).Outlined).At(Anchor.BottomRight, -4),
            NumberLabel.Create(out cell.coolDownCount, Theme.Number.Sized(40).Outlined.In(Theme.Accent)))
            .With(cell, new HoldToDescribe(() => cell.Item is { } item ? (item.Item.GetName(), item.Item.GetDescription()) : null));
    }

    public void Initialize(TacticsItem? item, int stack = 1)
    {
        (Item, icon.Sprite, lockIcon.Active) = (item, item?.Icon, false);
        icon.Alpha = item is { CoolDown: > 0 } ? 0.3f : 1;
        loadedMark.Show(IsLoaded);
        Count = item is null ? 0 : stack;
        coolDownCount.Show(item is { CoolDown: > 0 } ? item.CoolDown : null);
    }

    public void Clear() => Initialize(null);

    public void Lock()
    {
        Clear();
        lockIcon.Active = true;
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Item is not null && !pointer.IsTouch)
            ItemToolTip.InstanceOrNull?.ShowItem(Node, Item.Item.ToString(), loaded: IsLoaded);
    }

    public void OnPointerExit(PointerEvent pointer) => ItemToolTip.InstanceOrNull?.Hide(Node);
}
