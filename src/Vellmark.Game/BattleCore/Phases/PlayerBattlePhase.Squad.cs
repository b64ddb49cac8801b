namespace Vellmark.BattleCore;

public sealed partial class PlayerBattlePhase
{
    /// <summary>Half the squad, rounded down, is hurt or dead.</summary>
    public bool HeavyLosses => cops.Count(static cop => cop.IsDead || cop.Injury != InjuryBodyParts.None) >= cops.Count / 2;

    public bool AllCopsAreDeadOrBadlyHurt => cops.TrueForAll(static cop => cop.IsLyingOnGround);

    public bool AllAbleCopsAreInSafeZone =>
        cops.TrueForAll(static cop => cop.IsLyingOnGround || !cop.LegsIsAlright || cop.IsInSafeZone || cop.Disappeared);

    /// <summary>The cop whom the camera visits first when the turn starts.</summary>
    public TacticsUnit FirstUnitToMove =>
        cops.Find(cop => !cop.IsDead && !cop.IsInSafeZone && (cop.Injury != InjuryBodyParts.None || cop.RemainingStunnedTurns > 0))
        ?? cops.Find(cop => cop.IsConscious)
        ?? cops[0];

    /// <summary>The nearest cop who is on its feet and unhurt.</summary>
    public Cop? GetClosestCop(int x, int y) => cops.Where(IsFit).MinBy(cop => CellData.DistanceInCells(cop.GridX, cop.GridY, x, y));

    /// <summary>Who speaks a call-out about that cell, or about none.</summary>
    public Cop? GetCalloutCop(int x = -1, int y = -1) =>
        x != -1 && y != -1 ? GetClosestCop(x, y)
        : IsActive && SelectedUnit is { } selected && IsFit(selected) ? selected
        : cops.FindAll(IsFit).GetRandomItem(Rng.Looks);

    public Cop? GetRandomUninjured() => cops.FindAll(cop => cop.IsConscious && cop.Injury == InjuryBodyParts.None).GetRandomItem(Rng.Looks);

    static bool IsFit(Cop cop) => cop.IsActiveOnGround && cop.IsConscious && cop.Injury == InjuryBodyParts.None;
}
