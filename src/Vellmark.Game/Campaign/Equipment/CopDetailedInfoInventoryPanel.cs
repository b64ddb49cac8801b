/*
 * Shows what a cop carries, as CopLoadout reports it, and moves items between him and the storage
 * panel. Initialize has to come first, since it makes the loadout and keeps the storage that the
 * other methods use. The storage calls AddItem to hand something over; a press on a cell goes the
 * other way, through RemoveItem to Store. Both change the loadout first and then redraw the cells
 * from it with InitializeItems.
 */
using static Vellmark.Hud.InventorySlotAcceptedItems;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A cop's equipment cells and perks. Pressing a cell sends one part of its item to the storage.</summary>
public sealed class CopDetailedInfoInventoryPanel : UiComponent
{
    const int ItemCellCount = 6;
    const float PerkSize = 66;

    /// <summary>
    /// The accepted items given here are also the slot that InitializeItems looks up in the
    /// loadout, so they decide what a gear cell shows and whether it is locked.
    /// </summary>
    readonly CopItemButton gunOneCell = new(SmallWeapons), gunTwoCell = new(BigWeapons);
    readonly CopItemButton helmetCell = new(Helmet), bodyArmorCell = new(BodyArmor);
    readonly CopItemButton[] gearCells;
    readonly CopItemButton[] itemCells = [.. Enumerable.Range(0, ItemCellCount).Select(_ => new CopItemButton(AllOther))];
    CopPerkItem[] perks = [];
    Node gunsLockedNote = null!, cellsLockedNote = null!;
    CopDetailedInfoStoragePanel storage = null!;

    CopDetailedInfoInventoryPanel() => gearCells = [gunOneCell, gunTwoCell, helmetCell, bodyArmorCell];

    public CopLoadout Loadout { get; private set; } = null!;
    public IEnumerable<CopItemButton> Cells => gearCells.Concat(itemCells);

    public static Node Build(out CopDetailedInfoInventoryPanel panel)
    {
        var own = panel = new CopDetailedInfoInventoryPanel();
        var skills = Enum.GetValues<TacticsSkills>().Where(skill => skill != TacticsSkills.None);
        var perkRow = Row(Theme.Unit, [.. skills.Select(skill => CopPerkItem.Build(skill, PerkSize))]);
        own.perks = [.. perkRow.GetAllInChildren<CopPerkItem>(includeInactive: true)];
        return Column(Theme.Padding,
            Section("EquipmentGear", CellRow(own.gearCells),
                Label("EquipmentGunsLocked", Theme.Small.In(Theme.Accent)).Ref(out own.gunsLockedNote)),
            Section("EquipmentPockets", CellRow(own.itemCells), Label("EquipmentPocketsLocked", Theme.Small).Ref(out own.cellsLockedNote)),
            Section("EquipmentPerks", perkRow)).With(own);

        static Node CellRow(CopItemButton[] cells) => Row(BaseItemButton.CellGap, [.. cells.Select(cell => BaseItemButton.Build(cell))]);

        static Node Section(string titleId, params Node[] content) => Column(Theme.Unit, [Label(titleId, Theme.Caption), .. content]);
    }

    public void Initialize(Employee cop, CopDetailedInfoStoragePanel storagePanel)
    {
        (Loadout, storage) = (new CopLoadout(cop), storagePanel);
        InitializePerks(cop);
        InitializeItems();
    }

    /// <summary>Lights the icons of the cop's perks.</summary>
    void InitializePerks(Employee cop) => Array.ForEach(perks, perk => perk.Initialize(cop.Stats.Skills.Contains(perk.Skill)));

    public void ResetButtonsPointerState()
    {
        foreach (var cell in Cells)
            cell.ResetClickState();
    }

    /// <summary>Gives the cop a new item, unless there is no place for it.</summary>
    public bool AddItem(TacticsItems kind)
    {
        // On false nothing has changed, and the storage relies on that: it takes the item off its
        // own list only after true.
        if (!Loadout.CanAdd(kind))
            return false;
        var fitting = kind.IsAmmunition() ? "LoadingGunInventory" : "AttachingSilencerOrScope";
        // Asked before Add, because a gun that has just been loaded or fitted may no longer take
        // the part.
        if (Loadout.GunFor(kind) is not null)
            SoundEffectManager.PlaySound(fitting, isUI: false, randomizeVolume: true);
        Loadout.Add(kind);
        InitializeItems();
        return true;
    }

    void RemoveItem(BaseItemButton cell)
    {
        // Checked before TakeOff, so that a refused press leaves the item with the cop.
        if (!storage.HasFocus)
            return;
        // One press takes off one part: a gun with an attachment and a clip needs three, for the
        // attachment, the clip and the gun.
        storage.Store(Loadout.TakeOff(cell.Item!));
        InitializeItems();
    }

    void InitializeItems()
    {
        // ItemIn gives null for a locked slot, so a gun that the cop still has is not shown while
        // guns are locked.
        foreach (var cell in gearCells)
            Fill(cell, Loadout.ItemIn(cell.AcceptedItems), 1, CopLoadout.IsLocked(cell.AcceptedItems));
        var (stacks, inventory) = (Loadout.Stacks.ToList(), GameManager.State.Inventory);
        foreach (var (index, cell) in itemCells.Index())
        {
            // With three stacks, cells 0 to 2 are filled and the others get null and a count of 0.
            // A seventh stack would have no cell and not be shown.
            var stack = stacks.ElementAtOrDefault(index);
            // With a limit of 4, cells 4 and 5 are locked. The stack is passed on all the same,
            // even for a cell past the limit.
            Fill(cell, stack?.First(), stack?.Count() ?? 0, index >= inventory.MaxCopItemSlots);
        }
        gunsLockedNote.Active = CopLoadout.GunsAreLocked;
        cellsLockedNote.Active = !inventory.BoughtExtraInventory;
    }

    void Fill(CopItemButton cell, TacticsItem? item, int count, bool isLocked)
    {
        cell.Initialize(item, null, RemoveItem);
        cell.Count = count;
        if (isLocked)
            cell.Lock();
    }
}
