namespace Vellmark.Missions;

/// <summary>A desk, cupboard or safe that a cop next to it can search, once.</summary>
public sealed class TacticsLootable(Battle battle, TacticsLootableObjectData data)
{
    public TacticsLootableObjectData Data => data;
    public CellData Cell { get; } = battle.Grid[data.X, data.Y];
    public bool IsLooted { get; set; }
    public bool IsActive { get; set; } = data.IsActive;
    public bool HasBeenSpotted { get; set; }

    public Vector3 PositionWorldSpace3D => Cell.PositionWorldSpace3D;
    public bool IsVisible => battle.Battleground.IsObjectVisible(data.X, data.Y);
    public bool HasValuable => data.LootIds != "" || data.Items != TacticsItems.None && !data.Items.IsSpecialItem();
    public bool ShouldGetACallout => IsActive && !IsLooted && !HasBeenSpotted && HasValuable && IsVisible;

    /// <returns>False when the mission's script deals with the find itself; the place counts as searched all the same.</returns>
    public bool Loot(Cop cop)
    {
        IsLooted = true;
        UpdateModel();
        if (!battle.Mission.OnLootCollected(this))
            return false;

        var squad = battle.PhaseController.PlayerPhase;
        if (data.LootIds != "")
        {
            squad.CollectedLoot.Add(data.LootIds);
            TacticsCallOuts.LootCollect(cop);
        }
        if (data.Items != TacticsItems.None)
        {
            if (data.Items.IsSpecialItem() || cop.Items.GetItemSlotCount() < GameManager.State.Inventory.MaxCopItemSlots)
                cop.Items.Add(data.Items);
            else
                squad.CollectedItems.Add(data.Items);
            // A second find is a second line, which waits until the first is over.
            TacticsCallOuts.LootCollect(cop);
        }
        ShowNotes();
        return true;
    }

    public void ShowNotes()
    {
        if (data.IsNote)
        {
            battle.AddNote(data.Id);
            TacticsNoteWindow.Show(data.Id, battle);
        }
        if (data.LootIds != "" && LootDatabase.GetName(data.LootIds) is var name && !string.IsNullOrWhiteSpace(name))
            Announce(name);
        if (data.Items != TacticsItems.None)
            Announce(data.Items.GetName());
    }

    public void SaveState(LootableObjectState state) =>
        (state.IsLooted, state.IsActive, state.HasBeenSpotted) = (IsLooted, IsActive, HasBeenSpotted);

    public void LoadFromSavedState(LootableObjectState state)
    {
        IsLooted = state.IsLooted;
        IsActive = state.IsActive;
        HasBeenSpotted = state.HasBeenSpotted;
        UpdateModel();
    }

    /// <summary>Tells the player that the squad has collected something.</summary>
    public static void Announce(string name) => ShortNotesPanel.ScheduleNote(TextDatabase.Format("TacticsLootCollected", name));

    void UpdateModel()
    {
        if (data.DisableObjectAfterLoot)
            data.LootableObject?.Active = !IsLooted;
    }
}
