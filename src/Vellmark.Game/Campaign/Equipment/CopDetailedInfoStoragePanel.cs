using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>What a cop can be given: the squad's stock, and what the other cops carry. Pressing an entry hands it over.</summary>
public sealed class CopDetailedInfoStoragePanel : UiComponent, IDropHandler
{
    const float StickScrollSpeed = 900;

    readonly ItemsAnimatedGrid gunsAnimatedGrid = new(), armorAnimatedGrid = new(), itemsAnimatedGrid = new();
    readonly ItemsAnimatedGrid[] grids;
    readonly List<StorageItemButton> made = [];
    ScrollView scroll = null!;
    Vector2 gapOffset;
    Image frame = null!;
    Node noItemsMessage = null!;
    CopDetailedInfoInventoryPanel inventoryPanel = null!;

    public IEnumerable<BaseItemButton> Buttons => gunsAnimatedGrid.Items.Concat(armorAnimatedGrid.Items).Concat(itemsAnimatedGrid.Items);

    /// <summary>Nothing changes hands while a question about an item is open, or still closing.</summary>
    public bool HasFocus => Node.GetInParents<UIFocusGroup>()?.HasFocus != false;

    public CopDetailedInfoStoragePanel() => grids = [gunsAnimatedGrid, armorAnimatedGrid, itemsAnimatedGrid];

    static List<TacticsItems> Stock => GameManager.State.Inventory.Items;

    public static Node Build(out CopDetailedInfoStoragePanel panel)
    {
        var own = panel = new CopDetailedInfoStoragePanel();
        var sections = Column(Section("StorageGuns", own.gunsAnimatedGrid), Section("StorageArmor", own.armorAnimatedGrid),
            Section("StorageItems", own.itemsAnimatedGrid));
        return Panel(
                Header(Label("StorageTitle", Theme.Heading)),
                Scroll(sections).Flex().As(out own.scroll).Set<GamepadScrolling>(stick => stick.PixelsPerSecond = StickScrollSpeed),
                Label("StorageEmpty", Theme.Body.Centered.In(Theme.Muted)).Across(Anchor.Center, margin: Theme.WideGap).Floating()
                    .Ref(out own.noItemsMessage))
            .As(out own.frame).Named("Storage").With(own);

        static Node Section(string titleId, ItemsAnimatedGrid grid) =>
            Column(Theme.Unit, Label(titleId, Theme.Caption), Element(nameof(ItemsAnimatedGrid), grid));
    }

    public void Initialize(CopDetailedInfoInventoryPanel inventory, IEnumerable<Employee> units, Employee selectedCop)
    {
        inventoryPanel = inventory;
        made.ForEach(button => button.Node.Active = false);
        Array.ForEach(grids, grid => grid.Clear());
        Stock.ForEach(kind => AddItem(kind, null, animate: false));
        foreach (var cop in units.Where(cop => !cop.Equals(selectedCop)))
        {
            foreach (var kind in cop.Items.SelectMany(item => item.GetBasicItems()))
                AddItem(kind, cop, animate: false);
        }
        UpdateItemLists();
        scroll.Offset = Vector2.Zero;
    }

    /// <summary>Adds what a cop has taken off to the stock.</summary>
    public void Store(TacticsItems kind)
    {
        Stock.Add(kind);
        AddItem(kind, null, animate: true);
        UpdateItemLists();
    }

    public void ResetButtonsPointerState()
    {
        foreach (var button in Buttons)
            button.ResetClickState();
    }

    public void OnDrop(PointerEvent pointer) => DragDropIcon.OnDrop(Node);

    protected override void OnLateUpdate()
    {
        frame.BorderColor = BaseItemButton.Dragged is CopItemButton ? Theme.Success : Theme.InkLight;
        // Entries close up once the pointer has moved off the items and the places they left, or the list has scrolled, and no
        // press is held: quick presses at one spot never reach another item and no item slides away under a pointer that has
        // gone on to it.
        if (DragDropManager.IsPressing || !grids.Any(grid => grid.HasGap) || KeepsPlaces())
            return;
        Array.ForEach(grids, grid => grid.CloseGap());
        UpdateItemLists();
    }

    /// <summary>Whether the pointer rests on the items, or on places that items have left, of a list that has not scrolled since.</summary>
    bool KeepsPlaces()
    {
        var pointer = DragDropManager.MousePosition;
        return (scroll.Offset == gapOffset || !grids.Any(grid => grid.HasGap)) && grids.Any(grid => grid.Covers(pointer));
    }


    ItemsAnimatedGrid GridOf(TacticsItems kind) =>
        kind.IsFirearm() ? gunsAnimatedGrid : kind.IsArmor() ? armorAnimatedGrid : itemsAnimatedGrid;

    void AddItem(TacticsItems kind, Employee? owner, bool animate)
    {
        if (owner is null && kind.IsStackable())
            AddStackableButton(kind, animate);
        else
            AddNewButton(kind, owner, animate);
    }

    /// <summary>The squad's stock of a kind of ammunition is one button with a count.</summary>
    void AddStackableButton(TacticsItems kind, bool animate)
    {
        if (itemsAnimatedGrid.Items.FirstOrDefault(other => other.Kind == kind && other.Owner is null) is { } stack)
            stack.Count++;
        else
            AddNewButton(kind, null, animate);
    }

    // An item put back while the pointer rests on the items joins the end of its list, so that none moves under the pointer.
    void AddNewButton(TacticsItems kind, Employee? owner, bool animate)
    {
        var keepPlaces = animate && KeepsPlaces();
        var button = GetNewButton();
        button.Initialize(new TacticsItem(kind), owner, AddItemToCop);
        (button.Node.Active, button.Node.Alpha) = (true, animate ? 0 : 1);
        GridOf(kind).AddItem(button, animate, keepPlaces);
        if (keepPlaces)
            gapOffset = scroll.Offset;
    }

    /// <summary>A hidden button for reuse, else a new one.</summary>
    StorageItemButton GetNewButton()
    {
        if (made.Find(spare => !spare.Node.Active && !grids.Any(grid => grid.Keeps(spare))) is { } spare)
            return spare;
        made.Add(new StorageItemButton());
        BaseItemButton.Build(made[^1]);
        return made[^1];
    }

    void AddItemToCop(BaseItemButton button)
    {
        var kind = button.Kind;
        if (!HasFocus)
            return;
        // Another cop's item is asked for first, even one that the cop shown has no room for: a yes then changes nothing.
        if (button.Owner is { } owner)
        {
            // The storage may have been drawn afresh behind the question, its button then showing something else.
            OtherCopItemConfirmationWindow.Instance.ShowCop(owner, accepted =>
            {
                if (accepted && button.Node.Active && button.Kind == kind && button.Owner == owner && TryToAddItemToCop(button))
                    RemoveItemFromOwner(owner, kind);
            });
        }
        else if (Stock.Contains(kind) && TryToAddItemToCop(button))
            Stock.Remove(kind);
    }

    static void RemoveItemFromOwner(Employee owner, TacticsItems kind) => owner.Items.Remove(kind, preferAttachedItem: false);

    /// <summary>Gives the button's kind to the cop and takes one off the button; false, and nothing changed, when the cop has no place for it.</summary>
    bool TryToAddItemToCop(BaseItemButton button)
    {
        if (!inventoryPanel.AddItem(button.Kind))
            return false;
        if (button.Count > 1)
            button.Count--;
        else
            RemoveButton(button);
        return true;
    }

    void RemoveButton(BaseItemButton button)
    {
        GridOf(button.Kind).RemoveItem(button, keepPlaces: RectTransform.Contains(DragDropManager.MousePosition));
        gapOffset = scroll.Offset;
        button.HideButton(() =>
        {
            button.Node.Active = false;
            if (!grids.Any(grid => grid.HasGap))
                UpdateItemLists();
        });
    }

    void UpdateItemLists()
    {
        foreach (var grid in grids)
        {
            // A section that goes would cut short the fade of its last buttons, whose removal then never comes: they are
            // put away now instead, so that none stays out of the pool or shows again with the section.
            if (grid.Count == 0)
                made.FindAll(button => button.Node.Active && button.Node.Parent == grid.Node).ForEach(button => button.Node.Active = false);
            grid.Node.Parent!.Active = grid.Count > 0;
        }
        noItemsMessage.Active = !Buttons.Any();
    }
}
