/*
 * Holds and draws one row that can be ticked for a trade, priced for buying or selling as ToBuy
 * says. Build makes the widgets once; an Initialize method then fills them through SetUp.
 * ShopPanel keeps rows in a pool and fills them again, so SetUp has to reset whatever an earlier
 * use left behind. A tick restyles the row and calls the panel's handler, which adds up Price over
 * the ticked rows.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>One row of the shop: an item, a piece of loot, or the inventory extension.</summary>
public abstract class ShopItem : AnimatedGridItem, IComparable<ShopItem>
{
    const float PictureSize = 88;

    static readonly ButtonStyle RestingStyle = ButtonStyle.Normal with { Border = Theme.InkLight, HighlightBorder = Theme.PaperColor };
    static readonly ButtonStyle TickedStyle =
        RestingStyle with { Fill = Color.Hex(0x24443F), Border = Theme.Success, HighlightFill = Color.Hex(0x2D564E) };

    Label title = null!, priceText = null!;
    Image picture = null!;
    Node tick = null!, extensionNote = null!;
    Action? onSelectionChanged;

    /// <summary>The kind of an item's row; otherwise none.</summary>
    public TacticsItems Item { get; private set; }

    public string? LootId { get; private set; }
    /// <summary>
    /// Derived from the other two, so an item row must have a kind and a loot row an id, or it
    /// would pass for the extension.
    /// </summary>
    public bool IsExtraInventory => Item == TacticsItems.None && LootId is null;
    public int Price { get; private set; }

    public override int NumCells => IsExtraInventory ? 2 : 1;

    protected abstract bool ToBuy { get; }

    /// <summary>
    /// The extremes keep the extension ahead of every item and loot behind. Pieces of loot all
    /// share int.MaxValue, so CompareTo falls back on their ids, by character code: "Watch" comes
    /// before "ring". Items of equal order have no id and compare as equal.
    /// </summary>
    int Order => IsExtraInventory ? int.MinValue : LootId is null ? Item.GetOrder() : int.MaxValue;

    /// <summary>Gives a row its look.</summary>
    public Node Build()
    {
        var row = Row(12,
            Stack(Icon(out picture, PictureSize),
                Disc(Theme.Success, 32).With(Icon("Check", 22, Theme.Ink)).At(Anchor.TopLeft).Ref(out tick)),
            Column(2,
                Label(out title, Theme.Heading.Sized(26)),
                Row(Theme.Unit, Label(out priceText, Theme.Number.Sized(26).In(Theme.Accent)), Spacer(), BuildAside())).Flex(),
            Label("ExtraInventory_DESCRIPTION", Theme.Small).Flex(1.4f).Ref(out extensionNote));
        title.Wrap = false;
        // The description is looked up through a lambda because a pooled row's Item changes after
        // Build.
        return row.Pad(new Insets(Theme.Unit, 0, Theme.Gap, 0)).Named(GetType().Name).Clickable(OnClick, RestingStyle)
            .With(this, new HoldToDescribe(() => Item == TacticsItems.None ? null : (Item.GetName(), Item.GetDescription())));
    }

    public void Initialize(TacticsItems item, Action? handler) => SetUp(item, null, item.GetBigImage(ToBuy), item.GetName(), handler);

    /// <summary>
    /// Virtual so that ShopSellItem can also clear the owner that a reused row showed before.
    /// </summary>
    public virtual void Initialize(string lootId, Action? handler) =>
        SetUp(TacticsItems.None, lootId, LootDatabase.GetImage(lootId), LootDatabase.GetName(lootId), handler);

    public void InitializeExtraInventory(Action? handler) =>
        SetUp(TacticsItems.None, null, LootDatabase.GetImage("ExtraInventory"), TextDatabase.Localize("ExtraInventory_NAME"), handler);

    public void UpdatePrice()
    {
        // The result is kept in Price, so totals follow a change in prices only after this has run
        // again. The extension and loot are tested first because both have no item kind to ask for
        // a price.
        Price = IsExtraInventory ? GameManager.State.Shop.GetAdjustedPrice(GameParametersDatabase.Instance.ShopPriceExtraInventory)
            : LootId is not null ? LootDatabase.Instance.GetSellPrice(LootId)
            : ToBuy ? Item.GetBuyPriceForShopItem() : Item.GetSellPriceForShopItem();
        priceText.Text = GameUtilities.FormatMoney(Price);
    }

    /// <summary>The extension first, then items in their usual order, then loot by its id.</summary>
    public int CompareTo(ShopItem? other) => other is null ? 1
        : Order == other.Order ? string.CompareOrdinal(LootId, other.LootId) : Order.CompareTo(other.Order);

    /// <summary>What stands to the right of the price.</summary>
    protected virtual Node BuildAside() => Space(0);

    // The selection alone, which rests somewhere on any device, asks for a tooltip only with a gamepad.
    protected override void OnHighlight()
    {
        // And binds before or: a gamepad is enough by itself, while any other device must hover
        // and not be a touch screen.
        var isPointedAt = InputManager.UsingGamepad || Button.IsHovered && InputManager.CurrentDevice != InputDevices.TouchScreen;
        if (isPointedAt && Item != TacticsItems.None)
            ItemToolTip.InstanceOrNull?.ShowShopItem(Node, Item.ToString());
    }

    protected override void OnDehighlighted() => ItemToolTip.InstanceOrNull?.Hide(Node);

    /// <summary>
    /// Takes the tooltip down with a row that is switched off, as ClearItems does to the whole
    /// pool.
    /// </summary>
    protected override void OnDisable() => OnDehighlighted();

    protected override void OnSelectionChanged()
    {
        (tick.Active, Node.Require<ControlLook>().Style) = (IsSelected, IsSelected ? TickedStyle : RestingStyle);
        onSelectionChanged?.Invoke();
    }

    void SetUp(TacticsItems item, string? lootId, Sprite? image, string name, Action? handler)
    {
        // Clearing IsSelected below can raise OnSelectionChanged. With the old handler still in
        // place, that would make the panel add up a half-filled row and perhaps open its tutorial.
        onSelectionChanged = null;
        (Item, LootId, picture.Sprite, title.Text) = (item, lootId, image, name);
        (IsSelected, IsVisible, Interactable, Node.Alpha, tick.Active, extensionNote.Active) = (false, true, true, 1, false, IsExtraInventory);
        onSelectionChanged = handler;
        // Comes last because the price depends on the Item and LootId set above.
        UpdatePrice();
    }
}
