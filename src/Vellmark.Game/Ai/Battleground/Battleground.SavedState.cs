/*
 * Copies what changes during a level into a TacticsSaveState and back again. Both directions go
 * through the same collections and pair items with records by order, so the level's objects have
 * to exist before a load, and a collection added to one method needs its counterpart in the other.
 * Once the records are applied, the load refreshes the level and its grid.
 */
namespace Vellmark.Ai;

// Records match objects by position, since a level creates them in the same order every time.
public sealed partial class Battleground
{
    public void SaveState(TacticsSaveState state)
    {
        FogOfWar.SaveState(state);
        Save(Civilians, state.Civilians, (civilian, record) => civilian.SaveState(record));
        Save(Hostages, state.Hostages, (hostage, record) => hostage.SaveState(record));
        Save(LootBoxes, state.LootBoxes, (box, record) => box.SaveState(record));
        Save(Lootables, state.LootableObjects, (lootable, record) => lootable.SaveState(record));
        Save(Switches, state.Switches, (lever, record) => lever.SaveState(record));
        // Stored in the enumeration order of the dictionary's values, which the load relies on to
        // give each door its own state back.
        state.Doors.ReplaceItems(doors.Values, door => door.State);
        state.Windows.ReplaceItems(windows.Values, window => window.State);
        state.BombsDefused.ReplaceItems(Bombs, bomb => bomb.IsDefused);
        state.Traps.ReplaceItems(Traps, trap => trap.State);
        state.CanUseSafeZone = CanUseSafeZone;
        state.CanUseSpecialSafeZone = CanUseSpecialSafeZone;
        state.AnyCopCanExitThroughSafeZone = AnyCopCanExitThroughSafeZone;
    }

    public void LoadFromSavedState(TacticsSaveState state)
    {
        FogOfWar.LoadFromSavedState(state);
        Load(Civilians, state.Civilians, (civilian, record) => civilian.LoadFromSavedState(record));
        Load(Hostages, state.Hostages, (hostage, record) => hostage.LoadFromSavedState(record));
        Load(LootBoxes, state.LootBoxes, (box, record) => box.LoadFromSavedState(record));
        Load(Lootables, state.LootableObjects, (lootable, record) => lootable.LoadFromSavedState(record));
        Load(Switches, state.Switches, (lever, record) => lever.LoadFromSaveState(record));
        Load(doors.Values, state.Doors, (door, record) => door.LoadState(record));
        Load(windows.Values, state.Windows, (window, record) => window.LoadState(Grid, record));
        Load(Bombs, state.BombsDefused, (bomb, defused) => bomb.LoadFromSavedState(defused));
        Load(Traps, state.Traps, (trap, record) => trap.LoadFromSavedState(record));
        CanUseSafeZone = state.CanUseSafeZone;
        CanUseSpecialSafeZone = state.CanUseSpecialSafeZone;
        AnyCopCanExitThroughSafeZone = state.AnyCopCanExitThroughSafeZone;

        // Has to follow the records and flags above, so that it works from the restored state.
        UpdateAll();
        // Passable cells depend on who plans next: the selected unit, else the first cop. With
        // neither, the grid is left as it is.
        if ((Phases.PlayerPhase.SelectedUnit ?? Cops.FirstOrDefault()) is { } cop)
            UpdateGridForCharacter(cop);
    }

    /// <summary>
    /// Puts one blank record per item in place of the old ones, then borrows Load to walk the
    /// pairs, here filling the records and not the items.
    /// </summary>
    static void Save<T, TRecord>(List<T> items, List<TRecord> records, Action<T, TRecord> fill) where TRecord : new()
    {
        records.ReplaceItems(items.Select(_ => new TRecord()));
        Load(items, records, fill);
    }

    static void Load<T, TRecord>(IEnumerable<T> items, List<TRecord> records, Action<T, TRecord> apply)
    {
        // Zip stops at the shorter side: with five items and three records, the last two items
        // keep the state they have.
        foreach (var (item, record) in items.Zip(records))
            apply(item, record);
    }
}
