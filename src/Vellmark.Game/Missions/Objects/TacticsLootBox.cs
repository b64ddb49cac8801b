/*
 * Follows a box of loot from first sight to the safe zone, or to being broken on the way.
 * UpdateVisibility controls whether it can be picked up, and OnEnterSafeZone hands its contents to
 * the player phase and tells the mission. Saving and loading add three flags to what the base
 * class stores.
 */
namespace Vellmark.Missions;

/// <summary>Loot that a cop must carry to the safe zone. It breaks if he is hit on the way.</summary>
public sealed partial class TacticsLootBox : SpottableObject
{
    public TacticsLootData Data { get; private set; } = new();
    public bool IsDamaged { get; private set; }
    public bool IsCollected { get; private set; }
    public bool HasBeenSpotted { get; set; }

    /// <summary>
    /// CanBePickedUp already requires the box to be in view, on the ground and undamaged.
    /// </summary>
    public bool ShouldGetACallout => CanBePickedUp && !IsCollected && !HasBeenSpotted;
    public override bool IsActiveOnGround => base.IsActiveOnGround && !IsDamaged;
    /// <summary>
    /// A broken box no longer keeps units from stopping on its cell, whatever the base class says.
    /// </summary>
    public override bool CanUnitStopOnCell => base.CanUnitStopOnCell || IsDamaged;
    public override bool CanEnterSafeZone => IsActiveOnGround;
    public override bool CanBePickedUp => IsActiveOnGround && IsVisible;

    /// <summary>
    /// The first that is set wins: the override text, the loot's name, then the item's name.
    /// </summary>
    public override string Name => Data.OverrideNameId != "" ? TextDatabase.Localize(Data.OverrideNameId)
        : Data.LootId != "" ? LootDatabase.GetName(Data.LootId)
        : Data.Item != TacticsItems.None ? Data.Item.GetName()
        : "";

    public void Initialize(TacticsLootData lootData, Battle battle)
    {
        Data = lootData;
        Initialize(battle, battle.Grid[lootData.X, lootData.Y]);
    }

    public void GetDamaged()
    {
        // Set before the mission check, so that the check already counts this box as broken.
        IsDamaged = true;
        Battle.Mission.CheckMissionState();
        Disappear();
    }

    public void CollectLoot()
    {
        // Set first: the check below may win the mission, which collects every box that is still being carried.
        if (IsCollected)
            return;
        IsCollected = true;
        var squad = Battle.PhaseController.PlayerPhase;
        // A box can hold both loot and an item, and then both are added. This happens before the
        // mission is told, so its checks see the new contents.
        if (Data.LootId != "")
            squad.CollectedLoot.Add(Data.LootId);
        if (Data.Item != TacticsItems.None)
            squad.CollectedItems.Add(Data.Item);
        Battle.Mission.OnLootBoxCollected(this);
        Battle.Mission.CheckMissionState();
    }

    public void ShowEffect()
    {
        LootBoxSafeZoneEffect.Show(Node.Position);
        TacticsLootable.Announce(Name);
    }

    /// <returns>Whether it has just come into view.</returns>
    public bool UpdateVisibility(Cop? cop)
    {
        if (!IsActiveOnGround)
            return false;
        if (Battle.Battleground.IsObjectVisible(this))
            return Reveal();
        // Unlike a bomb, a box out of sight is hidden again, so the next sighting returns true
        // once more.
        IsVisible = false;
        return false;
    }

    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        // The state must be a LootBoxState; the cast throws for another type.
        var saved = (LootBoxState)state;
        (saved.IsDamaged, saved.HasBeenSpotted, saved.IsCollected) = (IsDamaged, HasBeenSpotted, IsCollected);
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        base.LoadFromSavedState(state);
        // A carried box goes back to its carrier. One that is neither carried, delivered nor gone
        // is detached from its parent and put back on its cell.
        if (IsBeingCarried)
        {
            UnitCarryingThis?.SetCarryingBox(this);
        }
        else if (!IsInSafeZone && !Disappeared)
        {
            Node.SetParent(null);
            (Node.Active, Node.Position) = (true, GridWorldPosition3D);
        }
        var saved = (LootBoxState)state;
        // The flags are set directly, because GetDamaged and CollectLoot would run the mission
        // check and CollectLoot would add the contents again.
        IsDamaged = saved.IsDamaged;
        HasBeenSpotted = saved.HasBeenSpotted;
        IsCollected = saved.IsCollected;
    }

    protected override void OnEnterSafeZone()
    {
        CollectLoot();
        ShowEffect();
    }
}
