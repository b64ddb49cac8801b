namespace Vellmark.Playtest;

public abstract partial record Goal
{
    /// <summary>
    /// Works whatever is on a cell through its pin: a switch, a bomb, a lootable, a hostage, a hidden or wounded civilian.
    /// </summary>
    public sealed record Use(int X, int Y) : Goal
    {
        bool switchWasUsed;
        (int Turn, bool Answer) outOfReach = (-1, false);

        public override bool IsReached(MissionPlayer player)
        {
            var ground = player.Battle.Battleground;

            // The key has died with the cop who had it.
            if (ground.GetSwitchOnCell(X, Y)?.NeededItem is { } key and not TacticsItems.None
                && !ground.Cops.Exists(cop => !cop.IsDead && cop.Items.Contains(key)))
                return true;
            var isDone = (switchWasUsed || ground.GetSwitchOnCell(X, Y) is not { CanBeUsed: true })
                && ground.GetBomb(X, Y) is not { IsDefused: false }
                && ground.GetLootableOnCell(X, Y) is not { IsLooted: false }
                && ground.GetObjectInCell(X, Y) is not (Hostage { IsActiveOnGround: true } or Civilian { IsCovered: true }
                    or Civilian { NeedsHealing: true, IsHealed: false });
            return isDone || IsOutOfReach(player);
        }

        /// <summary>
        /// No cop left on the map has a way to it: the key to the only door has died with the cop who had it, say. A player
        /// gives it up and goes on with the rest, instead of standing about until the day is lost. Asked once a turn.
        /// </summary>
        bool IsOutOfReach(MissionPlayer player)
        {
            var turn = player.Battle.PhaseController.TurnNumber;
            if (outOfReach.Turn != turn)
                outOfReach = (turn, !player.Battle.Battleground.Cops.Exists(cop => cop is { IsDead: false, IsInSafeZone: false }
                    && new RouteMap(cop, Spots(player, cop)).IsReachable));
            return outOfReach.Answer;
        }

        public override bool Pursue(MissionPlayer player, Cop cop)
        {
            if (!CanDoIt(player, cop))
                return Follow(player, cop, X, Y);
            var spots = Spots(player, cop);
            if (!spots.Contains(player.Tactician.CellOf(cop)))
                return player.Tactician.Advance(cop, spots, inAHurry: true);
            var used = player.Hands.UsePin(
                cop,
                player.Battle.Battleground.GetSwitchOnCell(X, Y)?.PinPosition ?? player.Battle.Grid[X, Y].PositionWorldSpace3D,
                within: 1.2f);
            switchWasUsed |= used;
            return used;
        }

        /// <summary>With the clock running, a cop on the switch that he came for works it before he joins a fight.</summary>
        public override bool IsAtHand(MissionPlayer player, Cop cop) =>
            player.Battle.PhaseController.HasTurnLimit && player.Battle.Battleground.GetSwitchOnCell(X, Y) is not null
            && cop.ActionPoints > 0 && (cop.GridX, cop.GridY) == (X, Y) && CanDoIt(player, cop);

        /// <summary>He has what it needs, and no one in his arms.</summary>
        bool CanDoIt(MissionPlayer player, Cop cop)
        {
            var ground = player.Battle.Battleground;
            var needed = ground.GetSwitchOnCell(X, Y)?.NeededItem
                ?? (ground.GetObjectInCell(X, Y) is Civilian { IsCovered: false } ? TacticsItems.MedKitBig : TacticsItems.None);
            return (needed == TacticsItems.None || cop.Items.Contains(needed)) && cop.HandsIsAlright && cop.CarryingUnit is null;
        }

        List<CellData> Spots(MissionPlayer player, Cop cop)
        {
            var ground = player.Battle.Battleground;
            return ground.GetSwitchOnCell(X, Y) is not null || ground.GetBomb(X, Y) is not null
                ? [player.Battle.Grid[X, Y]]
                : [.. player.Tactician.Beside(cop, X, Y)];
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
            if (load!.UnitCarryingThis is Cop carrier && load.IsBeingCarried)
                return carrier == cop ? Deliver(player, cop) : Follow(player, cop, carrier.GridX, carrier.GridY);
            return PickUp(player, cop, load);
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

    /// <summary>
    /// A cop has the box or the person that starts on a cell in his arms, and keeps it there for what comes next; a mission
    /// that may end before it is out counts what is being carried. Once the clock is this short, it is left where it lies.
    /// </summary>
    public sealed record Lift(int X, int Y) : Goal
    {
        const int TurnsToSpare = 5;

        TacticsObject? load;

        public override bool IsReached(MissionPlayer player) =>
            (load ??= player.StartedOn(X, Y)) is null or { Disappeared: true } or { IsInSafeZone: true }
                or { IsBeingCarried: true, UnitCarryingThis: Cop }
            || player.Battle.PhaseController is { HasTurnLimit: true, TurnsLeft: < TurnsToSpare };

        public override bool Pursue(MissionPlayer player, Cop cop) => PickUp(player, cop, load!);
    }

    static bool PickUp(MissionPlayer player, Cop cop, TacticsObject load)
    {
        var tactician = player.Tactician;
        if (!cop.CanCarry)
            return false;
        return player.Battle.Battleground.CanPickup(cop.GridX, cop.GridY, load.GridX, load.GridY)
            ? player.Hands.UsePin(cop, load.GridWorldPosition3D, within: 0.3f)
            : tactician.Advance(cop, tactician.Beside(cop, load.GridX, load.GridY));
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
            if (crates.Exists(crate => cop.GetCellDistanceTo(crate) < 2 && player.Hands.UsePin(cop, crate.Center, within: 0.3f)))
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
