namespace Vellmark.Playtest;

public abstract partial record Goal
{
    /// <summary>
    /// Works whatever is on a cell through its pin: a switch, a bomb, a lootable, a hostage, a hidden or wounded civilian.
    /// </summary>
    public sealed record Use(int X, int Y) : Goal
    {
        bool switchWasUsed;

        public override bool IsReached(MissionPlayer player)
        {
            var ground = player.Battle.Battleground;

            // The key has died with the cop who had it.
            if (ground.GetSwitchOnCell(X, Y)?.NeededItem is { } key and not TacticsItems.None
                && !ground.Cops.Exists(cop => !cop.IsDead && cop.Items.Contains(key)))
                return true;
            return (switchWasUsed || ground.GetSwitchOnCell(X, Y) is not { CanBeUsed: true })
                && ground.GetBomb(X, Y) is not { IsDefused: false }
                && ground.GetLootableOnCell(X, Y) is not { IsLooted: false }
                && ground.GetObjectInCell(X, Y) is not (Hostage { IsActiveOnGround: true } or Civilian { IsCovered: true }
                    or Civilian { NeedsHealing: true, IsHealed: false });
        }

        public override bool Pursue(MissionPlayer player, Cop cop)
        {
            var (ground, cell) = (player.Battle.Battleground, player.Battle.Grid[X, Y]);
            var levelSwitch = ground.GetSwitchOnCell(X, Y);
            var needed = levelSwitch?.NeededItem
                ?? (ground.GetObjectInCell(X, Y) is Civilian { IsCovered: false } ? TacticsItems.MedKitBig : TacticsItems.None);
            if (needed != TacticsItems.None && !cop.Items.Contains(needed) || !cop.HandsIsAlright)
                return Follow(player, cop, X, Y);

            List<CellData> spots = levelSwitch is not null || ground.GetBomb(X, Y) is not null
                ? [cell]
                : [.. player.Tactician.Beside(cop, X, Y)];
            if (!spots.Contains(player.Tactician.CellOf(cop)))
                return player.Tactician.Advance(cop, spots, inAHurry: true);
            var used = player.Hands.UsePin(cop, levelSwitch?.PinPosition ?? cell.PositionWorldSpace3D, within: 1.2f);
            switchWasUsed |= used;
            return used;
        }
    }

    /// <summary>Takes the box or the person that starts on a cell to a safe zone.</summary>
    public sealed record Carry(int X, int Y) : Goal
    {
        TacticsObject? load;

        public override bool IsReached(MissionPlayer player) =>
            (load ??= player.StartedOn(X, Y)) is null or { Disappeared: true } or { IsInSafeZone: true };

        public override bool Pursue(MissionPlayer player, Cop cop)
        {
            var tactician = player.Tactician;
            if (load!.UnitCarryingThis is Cop carrier && load.IsBeingCarried)
                return carrier == cop ? Deliver(player, cop) : Follow(player, cop, carrier.GridX, carrier.GridY);
            if (!cop.CanCarry)
                return false;
            return player.Battle.Battleground.CanPickup(cop.GridX, cop.GridY, load.GridX, load.GridY)
                ? player.Hands.UsePin(cop, load.GridWorldPosition3D, within: 0.3f)
                : tactician.Advance(cop, tactician.Beside(cop, load.GridX, load.GridY));
        }

        static bool Deliver(MissionPlayer player, Cop cop)
        {
            if (player.Tactician.PutDown(cop, player.SafeZone))
                return true;

            var zone = player.SafeZone.ToList();
            var beside = zone.SelectMany(cell => player.Battle.Grid.GetNeighbors(cell)
                .Where(other => other.PositionX == cell.PositionX || other.PositionY == cell.PositionY)).Except(zone);
            return player.Tactician.Advance(cop, beside, inAHurry: true);
        }
    }

    /// <summary>Empties the horde's crates that are near and of use, for ever.</summary>
    public sealed record Scavenge : Goal
    {
        const float Near = 14;

        public override bool IsReached(MissionPlayer player) => false;

        public override bool Pursue(MissionPlayer player, Cop cop)
        {
            var ground = player.Battle.Battleground;
            var crates = ground.HordeLoot.FindAll(crate =>
                crate.IsSpawned && crate.CanCollect(cop) && cop.GetCellDistanceTo(crate) <= Near && IsOfUse(crate.Item?.Item, cop));
            if (crates.Exists(crate => cop.GetCellDistanceTo(crate) < 2 && player.Hands.UsePin(cop, crate.PinPosition, within: 0.3f)))
                return true;
            var guns = crates.FindAll(crate => crate.LootType == HordeLootTypes.Weapon);
            return player.Tactician.Advance(
                cop, (guns.Count > 0 ? guns : crates).SelectMany(crate => player.Tactician.Beside(cop, crate.GridX, crate.GridY)));
        }

        static bool IsOfUse(TacticsItems? offer, Cop cop) => offer is not { } kind
            || (kind.IsFirearm() ? cop.NumBulletsInGun == 0 && !cop.CanReload
                : kind.IsAmmunition() ? cop.Items.Exists(held => held.Item.IsFirearm() && held.Item.GetAmmunitionItem() == kind)
                : !cop.Items.Contains(kind));
    }
}
