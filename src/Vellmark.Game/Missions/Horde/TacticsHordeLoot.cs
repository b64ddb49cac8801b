using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Missions;

/// <summary>A spot where horde mode puts out supplies, again and again.</summary>
public sealed partial class TacticsHordeLoot : SpottableObject
{
    const int Points = 100;
    const int ItemSlots = 6;

    static readonly TacticsItems[] Guns = [Glock, Revolver, Rifle, Shotgun];
    static readonly TacticsItems[] Equipment = [BodyArmor, Helmet, StunGrenade, Taser, MedKitBig, MedKitSmall];

    public HordeLootTypes LootType { get; private set; }

    /// <summary>What is on offer; null for points and for a free spot.</summary>
    public TacticsItem? Item { get; private set; }

    public bool IsSpawned => LootType != HordeLootTypes.None;
    /// <summary>The middle of the crate, where its pin stands.</summary>
    public Vector3 Center => Renderers[0].Bounds.Center;

    public override string Name => Item?.Item.GetName() ?? (IsSpawned ? TextDatabase.Localize("PointsAvailable") : "");

    static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    public void Initialize(TacticsHordeLootData data, Battle battle) => Initialize(battle, battle.Grid[data.X, data.Y]);

    public void Spawn(HordeLootTypes lootType) => Spawn(lootType, lootType switch
    {
        HordeLootTypes.Weapon => GetRandomGun(),
        HordeLootTypes.Ammo => GetRandomAmmo(),
        HordeLootTypes.Equipment => GetRandomEquipment(),
        HordeLootTypes.DovrinPoints => None,
        _ => throw new ArgumentException($"invalid loot type: {lootType}"),
    });

    public void Spawn(HordeLootTypes lootType, TacticsItems kind)
    {
        (LootType, Item) = (lootType, kind == None ? null : new TacticsItem(kind));
        if (kind.IsFirearm())
            Item!.LoadAmmunition();
        var crate = KitTemplates.Kit.Props[$"supplies-{lootType.ToString().ToLowerInvariant()}"];
        Node.Require<MeshRenderer>().Mesh = crate.GetMesh(Color.White);
        Reveal();
    }

    public bool CanCollect(Cop cop) => Item is not { Item: var kind } || kind.IsFirearm() || kind is BodyArmor or Helmet
        || cop.Items.GetItemSlotCount() < ItemSlots || cop.Items.Contains(kind);

    public void Collect(Cop cop)
    {
        if (Item is { } item)
        {
            // Named first: a clip that goes straight into the gun is blanked.
            TacticsLootable.Announce(Name);
            HandOver(item, cop);
        }
        else
        {
            UnitOverlayInfoManager.AddPointsMarker(cop, Points, PointsMarkerIcons.DovrinPoints);
            Battle.DovrinPoints += Points;
        }
        (LootType, Item, IsVisible) = (HordeLootTypes.None, null, false);
        Battle.PhaseController.PlayerPhase.HordeLootCount++;
    }

    /// <returns>Whether it has just come into view.</returns>
    public bool UpdateVisibility()
    {
        var wasVisible = IsVisible;
        IsVisible = IsSpawned && Battle.Battleground.IsObjectVisible(this);
        return IsVisible && !wasVisible;
    }

    // The spot is in the scene before the battle is set up, and must be able to fade out from its first frame.
    protected override void OnCreate() => Reset();

    static TacticsItems GetRandomGun() => Guns[GameUtilities.GetRandom(
        [Tuning.HordeGlockChance, Tuning.HordeRevolverChance, Tuning.HordeRifleChance, Tuning.HordeShotgunChance])];

    /// <summary>Follows the weights of the guns, not the guns the squad carries.</summary>
    static TacticsItems GetRandomAmmo() => GetRandomGun().GetAmmunitionItem();

    static TacticsItems GetRandomEquipment() => Equipment[GameUtilities.GetRandom(
    [
        Tuning.HordeBodyArmorChance, Tuning.HordeHelmetChance, Tuning.HordeGrenadeChance, Tuning.HordeTaserChance,
        Tuning.HordeBigMedkitChance, Tuning.HordeSmallMedkitChance,
    ])];
}
