/*
 * Creates what stands on the map at the start of a battle, from the level's StartData and the
 * mission's squad. Units go through CreateUnit, which spawns a template and places it on a cell;
 * they are then initialised and registered with their phase and the battleground. Objects follow
 * the same pattern through a local Add. Outside horde mode, enemies and most objects appear only
 * where the cell's contract was accepted. Horde mode draws cop slots at random and leaves the
 * criminals to later waves.
 */
namespace Vellmark.BattleCore;

// Turns the level's start data into doors, units and objects.
public sealed partial class Battle
{
    // Template names, by the mesh index of the level's records.
    public string[] DoorPrefabNames = [];
    public string[] WindowPrefabNames = [];

    /// <summary>Mesh index k selects entry k - 1.</summary>
    public string[] EnemyPrefabNames = [];

    /// <summary>Mesh index 0 draws one of these.</summary>
    public string[] RandomizedPrefabNames = [];

    public string BombPrefabName = "Bomb";

    /// <summary>
    /// Keyed by edge index, so an edge holds one door; a second record for the same edge would
    /// replace the first entry.
    /// </summary>
    readonly Dictionary<int, TacticsDoor> doors = [];
    readonly Dictionary<int, TacticsDoorWindow> windows = [];

    /// <summary>
    /// Every call with 0 draws afresh, so the result cannot be reproduced from the record; a load
    /// therefore prefers the saved name. An index beyond the named kinds throws.
    /// </summary>
    public string GetPrefabName(int meshIndex) => meshIndex == 0 ? Rng.Rules.Pick(RandomizedPrefabNames) : EnemyPrefabNames[meshIndex - 1];

    /// <summary>Creates a criminal on the record's cell. Adding him to his phase and to the battleground is the caller's job.</summary>
    public Enemy CreateEnemy(EnemyData data, string prefabName)
    {
        var enemy = CreateUnit<Enemy>(data.EnemySource.PositionX, data.EnemySource.PositionY, prefabName);
        enemy.Initialize(this, data, prefabName);
        return enemy;
    }

    /// <summary>A veteran joins the running turn on a free start cell, if there is one.</summary>
    public void SpawnHordeModeBackup(Action? callback)
    {
        var veteran = StartingSquads.CreateBackup();
        GameManager.State.Tactics.AddCop(veteran, Contracts.Default);
        if (StartData.CopDataList.FindAll(slot => Battleground.GetObjectInCell(slot.X, slot.Y) is null).GetRandomItem() is not { } free)
        {
            // With no free cell the callback runs at once, so the caller is not left waiting;
            // otherwise OnTurnStarted receives it.
            callback?.Invoke();
            return;
        }
        var cop = CreateCop(free, veteran, Cop.FemaleTemplate);
        TacticsUI.TopPanel.AddAdditionalCopCard(cop);
        TacticsCallOuts.Confirmation(cop);
        cop.InitializeSkills();
        cop.OnTurnStarted(callback);
    }

    void CreateDoorAndWindows()
    {
        foreach (var data in Generated(StartData.DoorData.FindAll(door => door.IsGenerated), DoorPrefabNames, "doors"))
        {
            // Here the mesh index selects the entry directly, from 0, unlike the enemies' index,
            // where 0 means a random pick.
            var door = doors[data.EdgeIndex] = Spawn<TacticsDoor>(DoorPrefabNames[data.MeshIndex]);
            door.Initialize(this, data.EdgeIndex, data.OpensFromBehind, data.Direction, Grid.IsDoorRising(data));
        }
        foreach (var data in Generated(StartData.WindowData.FindAll(window => window.IsGenerated), WindowPrefabNames, "windows"))
        {
            var window = windows[data.EdgeIndex] = Spawn<TacticsDoorWindow>(WindowPrefabNames[data.MeshIndex]);
            window.Initialize(Grid, data.EdgeIndex, Grid.IsWindowRising(data));
        }

        // Passes the records on unless there are some and no templates to build them from. In that
        // case it logs an error and returns nothing, which spares the caller an index out of
        // range. A level without such records logs nothing.
        static List<T> Generated<T>(List<T> records, string[] templates, string kind)
        {
            if (records.Count == 0 || templates.Length > 0)
                return records;
            Log.Error($"No prefabs are set for {kind}.");
            return [];
        }
    }

    void CreateUnits(TacticsSaveState? saved)
    {
        CharacterCustomizer.ResetRandomization();
        var mission = GameManager.State.Tactics;
        // A copy, because PopRandomItem removes the slot it returns. That gives each cop a
        // different slot and leaves StartData whole for SpawnHordeModeBackup.
        List<CopData> hordeSlots = [.. StartData.CopDataList];
        foreach (var (i, employee) in mission.Cops.Index())
        {
            // Outside horde mode, CopGroups and CopSlots are read at the cop's own index, so these
            // lists must stay in step with Cops.
            var slot = Mission.IsHordeMode
                ? hordeSlots.PopRandomItem()
                : StartData.GetCopDataForSlotIndex(mission.CopGroups[i], mission.CopSlots[i]);
            if (slot is null)
                Log.Warning($"No slot found for cop with index: {i}");
            else
                CreateCop(slot, employee, employee.Gender == GenderTypes.Female ? Cop.FemaleTemplate : Cop.MaleTemplate);
        }

        // The horde's criminals arrive in waves.
        if (Mission.IsHordeMode)
            return;
        var isEasy = GameManager.State.Difficulty == GameDifficulties.Easy;
        // Filtering comes before numbering, since i below must match the position in the save. If
        // the second of three records is dropped on easy, the third becomes number 1.
        var present = StartData.EnemyDataList.FindAll(data =>
            IsAccepted(data.EnemySource.PositionX, data.EnemySource.PositionY) && !(isEasy && data.OnlyNormalDifficulty));
        foreach (var (i, data) in present.Index())
        {
            // Null without a save, or when the save lists fewer enemies; the name then comes from
            // the level's record.
            var savedName = saved?.Phase.Enemies.ElementAtOrDefault(i)?.PrefabName;
            // A damaged record may name a criminal this level has not; the check of the record turns it away later.
            var enemy = CreateEnemy(data, savedName is not null && IsEnemyTemplate(savedName) ? savedName : GetPrefabName(data.MeshIndex));
            // Adding in this order sets the turn order and the order in which FillSaveState
            // writes, so a later load finds each man at the same index.
            PhaseController.EnemyPhase.AddUnit(enemy);
            Battleground.AddObject(enemy);
        }
    }

    Cop CreateCop(CopData slot, Employee employee, string template)
    {
        var cop = CreateUnit<Cop>(slot.X, slot.Y, template);
        cop.Initialize(this, employee);
        PhaseController.PlayerPhase.AddUnit(cop);
        Battleground.AddObject(cop);
        return cop;
    }

    /// <summary>Makes a unit from the template and stands it on the cell.</summary>
    T CreateUnit<T>(int x, int y, string template) where T : TacticsUnit
    {
        var unit = Spawn<T>(template);
        // The unit already stands on its cell when the caller runs Initialize.
        unit.PlaceOn(Grid[x, y]);
        return unit;
    }

    void CreateObjects()
    {
        foreach (var data in Accepted(StartData.LootDataList))
            Add(Spawn<TacticsLootBox>($"LootBox{data.Visual}"), box => box.Initialize(data, this));
        // Lootables and switches are plain entries in the battleground's own lists; no template is
        // spawned for them and they bypass AddObject.
        foreach (var data in Accepted(StartData.LootableObjectDataList).Where(data => data.LootableObject is not null))
            Battleground.Lootables.Add(new TacticsLootable(this, data));
        // These crates exist only in horde mode, use the object held in the data instead of
        // spawning one, and skip the contract check.
        foreach (var data in StartData.HordeLootDataList.Where(data => Mission.IsHordeMode && data.Mesh is not null))
            Add(data.Mesh!, crate => crate.Initialize(data, this));
        foreach (var data in Accepted(StartData.SwitchList))
            Battleground.Switches.Add(new TacticsSwitch(this, data));
        foreach (var data in Accepted(StartData.HostageList))
            Add(Spawn<Hostage>(data.PrefabName), hostage => hostage.Initialize(this, data));
        foreach (var data in Accepted(StartData.CivilianList))
            Add(Spawn<Civilian>(data.PrefabName), civilian => civilian.Initialize(this, data));
        foreach (var data in Accepted(StartData.BombList))
            Add(Spawn<TacticsBomb>(BombPrefabName), bomb => bomb.Initialize(this, Grid[data.X, data.Y]));
        // Traps have no record list; they are read from the content of the grid's cells.
        foreach (var cell in Grid.Cells.Where(cell => cell.Content == CellContent.Trap && IsAccepted(cell.PositionX, cell.PositionY)))
            Add(Spawn<TacticsTrap>("Trap"), trap => trap.Initialize(this, cell));

        IEnumerable<T> Accepted<T>(List<T> records) where T : CellRecord => records.Where(record => IsAccepted(record.X, record.Y));

        // Initialises first, so that the battleground receives an object that already has its
        // data.
        void Add<T>(T created, Action<T> initialize) where T : TacticsObject
        {
            initialize(created);
            Battleground.AddObject(created);
        }
    }

    /// <summary>What stands on the cell belongs to no contract, or to one that the player took.</summary>
    bool IsAccepted(int x, int y) => GameManager.State.Tactics.HasAcceptedContract(StartData.GetCellContract(x, y));
}
