namespace Vellmark.Playtest;

/// <summary>One line of a walkthrough: something for the squad to bring about between its fights.</summary>
public abstract partial record Goal
{
    public abstract bool IsReached(MissionPlayer player);

    /// <summary>Gives the cop at most one order towards it, and tells whether he got one.</summary>
    public abstract bool Pursue(MissionPlayer player, Cop cop);

    /// <summary>The cop can bring it about where he stands, and it comes before any fight.</summary>
    public virtual bool IsAtHand(MissionPlayer player, Cop cop) => false;

    /// <summary>Keeps a cop who is not needed near the action, but out of the way.</summary>
    static bool Follow(MissionPlayer player, Cop cop, int x, int y) => player.Tactician.Advance(cop,
        new GridBounds(x, y, x, y).Grown(3).Cells().Where(at => Math.Max(Math.Abs(at.X - x), Math.Abs(at.Y - y)) > 1)
            .Select(at => player.Battle.Grid.GetCellBy2DCoords(at.X, at.Y)).OfType<CellData>()
            .Where(cell => cell.IsPassable || cell == player.Tactician.CellOf(cop))
            .Where(cell => player.Battle.Grid.GetRoomId(cell.PositionX, cell.PositionY) == player.Battle.Grid.GetRoomId(x, y))
            .Where(cell => !player.Battle.Battleground.IsActiveSafeZone(cell.PositionX, cell.PositionY)));

    /// <summary>Counts only when the mission has that contract.</summary>
    public sealed record IfAccepted(Contracts Contract, Goal Then) : Goal
    {
        public override bool IsReached(MissionPlayer player) =>
            !GameManager.State.Tactics.HasAcceptedContract(Contract) || Then.IsReached(player);

        public override bool Pursue(MissionPlayer player, Cop cop) => Then.Pursue(player, cop);

        public override bool IsAtHand(MissionPlayer player, Cop cop) => Then.IsAtHand(player, cop);
    }

    /// <summary>Speed matters more than safety, though the mission shows no clock.</summary>
    public sealed record Hurry(Goal Then) : Goal
    {
        public override bool IsReached(MissionPlayer player) => Then.IsReached(player);

        public override bool Pursue(MissionPlayer player, Cop cop) => Then.Pursue(player, cop);

        public override bool IsAtHand(MissionPlayer player, Cop cop) => Then.IsAtHand(player, cop);
    }

    /// <summary>One of a group is in handcuffs. Until then its last men are not shot at.</summary>
    public sealed record TakeAlive(int Group) : Goal
    {
        const int Spared = 2;

        public override bool IsReached(MissionPlayer player) =>
            player.Battle.Battleground.Enemies.Exists(enemy => enemy.GroupId == Group && enemy.IsArrested)
            || !player.Tactician.AtLarge.Any(enemy => enemy.GroupId == Group);

        public override bool Pursue(MissionPlayer player, Cop cop) => new Catch(enemy => enemy.GroupId == Group).Pursue(player, cop);

        public bool Spares(Enemy enemy, IEnumerable<Enemy> atLarge) =>
            enemy.GroupId == Group && atLarge.Count(other => other.GroupId == Group) <= Spared;
    }

    /// <summary>One cop on the cell, or everyone who can walk near it.</summary>
    public sealed record Go(int X, int Y, bool Everyone) : Goal
    {
        const float Near = 8;

        public override bool IsReached(MissionPlayer player) => Everyone
            ? player.Squad.Where(cop => cop.LegsIsAlright).All(cop => CellData.DistanceInCells(cop.GridX, cop.GridY, X, Y) <= Near)
            : player.Battle.Battleground.Cops.Exists(cop => (cop.GridX, cop.GridY) == (X, Y));

        public override bool Pursue(MissionPlayer player, Cop cop) =>
            Everyone ? Follow(player, cop, X, Y) : player.Tactician.Advance(cop, [player.Battle.Grid[X, Y]]);
    }

    /// <summary>No such criminal is at large.</summary>
    /// <param name="UntilTheEnd">Goes on waiting for more when none is left.</param>
    public sealed record Catch(Func<Enemy, bool> Which, bool UntilTheEnd = false) : Goal
    {
        public override bool IsReached(MissionPlayer player) => !UntilTheEnd && !player.Tactician.AtLarge.Any(Which);

        public override bool Pursue(MissionPlayer player, Cop cop) => player.Tactician.Advance(
            cop, player.Tactician.AtLarge.Where(Which).SelectMany(enemy => player.Tactician.Beside(cop, enemy.GridX, enemy.GridY)));
    }

    /// <summary>No unarmed bystander is left: those who have not run by themselves are led out.</summary>
    public sealed record Evacuate : Goal
    {
        public override bool IsReached(MissionPlayer player) => !Bystanders(player).Any();

        public override bool Pursue(MissionPlayer player, Cop cop) => Bystanders(player).Any(one => player.Tactician.Detain(cop, one))
            || player.Tactician.Advance(cop, Bystanders(player).SelectMany(one => player.Tactician.Beside(cop, one.GridX, one.GridY)));

        static IEnumerable<Enemy> Bystanders(MissionPlayer player) =>
            player.Battle.Battleground.Enemies.Where(enemy => enemy is { IsUnarmedCivilian: true, IsUp: true, IsArrested: false });
    }

    /// <summary>Stands fast for some turns.</summary>
    public sealed record Hold(int Turns) : Goal
    {
        int? until;

        public override bool IsReached(MissionPlayer player) =>
            player.Battle.PhaseController.TurnNumber >= (until ??= player.Battle.PhaseController.TurnNumber + Turns);

        public override bool Pursue(MissionPlayer player, Cop cop) => false;
    }

    /// <summary>Stands fast until that turn has come.</summary>
    public sealed record HoldUntil(int Turn) : Goal
    {
        public override bool IsReached(MissionPlayer player) => player.Battle.PhaseController.TurnNumber >= Turn;

        public override bool Pursue(MissionPlayer player, Cop cop) => false;
    }

    /// <summary>Everyone who can walk goes out through a safe zone.</summary>
    public sealed record Leave : Goal
    {
        public override bool IsReached(MissionPlayer player) => false;

        public override bool Pursue(MissionPlayer player, Cop cop) => player.Tactician.Advance(cop, player.SafeZone, inAHurry: true);
    }
}
