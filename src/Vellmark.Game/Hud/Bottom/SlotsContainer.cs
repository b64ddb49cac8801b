namespace Vellmark.Hud;

/// <summary>A row of slots for item cells. Items of a stackable kind share a cell, and cells are reused, never destroyed.</summary>
public sealed class SlotsContainer : UiComponent
{
    readonly List<TradeableItem> pool = [];
    Func<TradeableItem> makeCell = null!;
    Node spare = null!;
    BottomBarSlot[]? slots;

    /// <summary>Only the filled slots show; otherwise every slot shows a cell, empty or locked.</summary>
    public bool DeactivateEmptySlots { get; set; } = true;

    /// <param name="makeCell">Makes a cell when none is spare; a plain cell of the slot's size unless given.</param>
    public static Node Create(out SlotsContainer container, int count, float cellSize, float spacing, bool deactivateEmptySlots,
        Func<TradeableItem>? makeCell = null)
    {
        container = new SlotsContainer
        {
            DeactivateEmptySlots = deactivateEmptySlots,
            makeCell = makeCell ?? (() => TradeableItem.Create(cellSize).Require<TradeableItem>()),
        };
        var row = Widgets.Row(spacing, [.. Enumerable.Range(0, count).Select(_ => BottomBarSlot.Create(cellSize))]).Named("Slots");
        return row.With(Widgets.Element("Spare").Hidden().Ref(out container.spare)).With(container);
    }

    /// <summary>Deals what a cop carries, guns and armour aside, to the cells for plain and for special items.</summary>
    public static void FillWithKit(IEnumerable<TacticsItem> kit, SlotsContainer plain, SlotsContainer special)
    {
        var carried = kit.Where(item => item.Item != TacticsItems.None && !item.Item.IsFirearm() && !item.Item.IsArmor())
            .ToLookup(item => item.Item.IsSpecialItem());
        plain.Fill(carried[false], GameManager.State.Inventory.MaxCopItemSlots);
        special.Fill(carried[true], special.GetSlots().Count);
    }

    public IReadOnlyList<BottomBarSlot> GetSlots()
    {
        RefreshSlotsListIfNull();
        return slots!;
    }

    public bool Contains(Node toCompare) => GetSlots().Any(slot => slot.GetContainedObject() == toCompare);

    public bool IsThisContainerFull() => GetSlots().All(slot => !slot.IsSlotEmpty());

    public void SetContentAt(int index, Node content)
    {
        if (index >= 0 && index < GetSlots().Count)
            GetSlots()[index].SetContent(content);
    }

    /// <summary>Puts the content into the first empty slot, if there is one.</summary>
    public void AddContent(Node content) => GetSlots().FirstOrDefault(slot => slot.IsSlotEmpty())?.SetContent(content);

    public void RefreshSlotsList() => slots = CollectSlots();

    public void RefreshSlotsListIfNull() => slots ??= CollectSlots();

    /// <summary>Shows the filled slots, and hides the empty ones where only the filled should show.</summary>
    public void RefreshSlots()
    {
        foreach (var slot in GetSlots())
        {
            if (!slot.IsSlotEmpty())
                slot.Node.Active = true;
            else if (DeactivateEmptySlots)
                slot.Node.Active = false;
        }
    }

    /// <summary>Shows the items in order as far as the usable slots reach. Where empty slots show, those past that are locked.</summary>
    public void Fill(IEnumerable<TacticsItem> items, int usable)
    {
        TakeCellsBack();
        var stacks = items.GroupBy(item => item.Item.IsStackable() ? (object)item.Item : item).Take(usable).ToList();
        foreach (var stack in stacks)
            Place(cell => cell.Initialize(stack.First(), stack.Count()));
        for (var index = stacks.Count; !DeactivateEmptySlots && index < GetSlots().Count; index++)
            Place(index < usable ? static cell => cell.Clear() : static cell => cell.Lock());
        RefreshSlots();
    }

    protected override void OnStart() => RefreshSlotsList();

    BottomBarSlot[] CollectSlots() => [.. Node.GetAllInChildren<BottomBarSlot>(includeInactive: true)];

    void TakeCellsBack()
    {
        foreach (var cell in GetSlots().Select(slot => slot.GetContainedObject()?.Require<TradeableItem>()).OfType<TradeableItem>())
        {
            cell.Node.SetParent(spare);
            pool.Add(cell);
        }
    }

    void Place(Action<TradeableItem> fill)
    {
        if (IsThisContainerFull())
            return;
        var cell = pool.PopItem() ?? makeCell();
        fill(cell);
        AddContent(cell.Node);
    }
}
