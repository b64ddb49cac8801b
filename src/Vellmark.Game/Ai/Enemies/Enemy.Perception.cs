namespace Vellmark.Ai;

// What a criminal sees, and what he makes of it.
public partial class Enemy
{
    public const int MediumViewDistance = 8;
    public const int ShortViewDistance = 3;
    public const float StandingFoV = 135;
    public const float MovingFoV = 90;
    public const float LongRangeFoV = 60;

    const float MovingShortRangeFoV = MovingFoV + 5;
    const float FoVTolerance = 0.01f;
    const float DistractedSightFactor = 0.5f;

    /// <summary>The direction of his current step. Sight goes by it and by his cell, so that it never hangs on the frame rate.</summary>
    Vector2? stepDirection;

    public enum EnemyVisionAreas { Near, Medium, Long, None }

    /// <summary>What a sighting calls for, in order of severity.</summary>
    public enum ActionsToTake { Nothing, Cautious, Suspicious, Alert, AttackingOtherEnemies }

    /// <summary>Not dead, hurt, stunned, frozen or under arrest.</summary>
    bool IsFit => !IsDead && !IsArrested && Injury == InjuryBodyParts.None && RemainingStunnedTurns == 0 && RemainingFreezeTurns == 0;

    public EnemyVisionAreas GetObjectsDistanceInVision(int targetX, int targetY, UnitCover? targetCover, bool isLyingOnGround, bool isCop)
    {
        var offset = new Vector2(targetX - GridX, targetY - GridY);
        var distance = offset.Length() / (isCop && !IsInAlert && AttackingOtherOpponents ? DistractedSightFactor : 1);

        // This limit is generous by a cell's size; it is the line of sight below that stops at the view distance.
        if (distance > (MaxViewDistance + 0.5f) * CellData.CellSize)
            return EnemyVisionAreas.None;
        var behindCover = Ground.GetBestCoverBetweenCells(GridX, GridY, targetX, targetY) != CoverTypes.None;
        if (behindCover && isLyingOnGround)
            return EnemyVisionAreas.None;

        var (area, fieldOfView) = distance switch
        {
            > MediumViewDistance + 0.5f => (EnemyVisionAreas.Long, LongRangeFoV),
            > ShortViewDistance + 0.5f => (EnemyVisionAreas.Medium, MovingFoV),
            _ => (EnemyVisionAreas.Near, IsMoving ? MovingShortRangeFoV : StandingFoV),
        };
        var sees = !DoingTurn && Math.Abs(offset.X) <= 1 && Math.Abs(offset.Y) <= 1
            ? !behindCover
            : Angles.Between(stepDirection ?? Node.Forward.XZ(), offset) < fieldOfView / 2 - FoVTolerance
                && Ground.EnemyCanSee(this, targetX, targetY, targetCover, isLyingOnGround);
        return sees ? area : EnemyVisionAreas.None;
    }

    public ActionsToTake CheckObject(TacticsObject? target)
    {
        if (target == this)
            return ActionsToTake.Nothing;
        if (IsInAlert)
            return ActionsToTake.Alert;
        if (target is not TacticsUnit { Disappeared: false, IsInSafeZone: false } unit)
            return ActionsToTake.Nothing;

        var other = unit as Enemy;
        var isRival = other is not null && Phases.EnemyPhase.AreOpponents(this, other);
        if (other is not null
            && (!other.IsActive || other.InitiallyDead || !isRival && other.IsConscious && other.IsFit && !other.IsAlarmed))
            return ActionsToTake.Nothing;

        var area = GetObjectsDistanceInVision(unit.GridX, unit.GridY, unit.Cover, unit.IsLyingOnGround, unit is Cop);
        if (area == EnemyVisionAreas.None)
            return ActionsToTake.Nothing;
        if (other is not null && (isRival ? other.IsDown : other.AttackedByOtherOpponents))
            return JoinGangFight(other);

        Log.Info(unit is Cop cop ? $"Saw a cop: {cop.EmployeeData.FullName}"
            : isRival ? "saw an opponent"
            : "Saw a dead/stunned/arrested/injured/opponent enemy");
        if (isRival)
            Phases.EnemyPhase.ActivateEnemyGroup(other!.GroupId);
        if (isRival && IsCrazy || IsCautious && turnsSinceCautious >= 1 || area == EnemyVisionAreas.Near)
            return isRival ? ActionsToTake.AttackingOtherEnemies : ActionsToTake.Alert;
        return DoingTurn && Injury != InjuryBodyParts.Leg ? ActionsToTake.Suspicious : ActionsToTake.Cautious;
    }

    /// <summary>The worst thing he sees; of equally bad ones, the first.</summary>
    public TacticsObject? GetSuspiciousObject(out ActionsToTake result, bool findInAlarmState = false)
    {
        result = ActionsToTake.Nothing;
        if (IsAlarmed && !findInAlarmState)
            return null;
        TacticsObject? worst = null;
        foreach (var candidate in Phases.EnemyPhase.InterestingObjects)
        {
            var action = CheckObject(candidate);
            if (action > result)
                (worst, result) = (candidate, action);
        }
        return worst;
    }

    /// <summary>A cop has stepped onto a new cell.</summary>
    public void RegisterCop(Cop cop)
    {
        if (!IsAlarmed && IsConscious && FreezeTurns == 0)
            DoAction(cop, CheckObject(cop), true);
    }

    /// <summary>Something has happened on a cell: he judges what stands there, if it is near and he could walk to it.</summary>
    public void RegisterSuspiciousActivity(int x, int y, bool doSoundAndMarker)
    {
        if (!IsAlarmed && IsConscious && DistanceTo(x, y) <= MaxViewDistance && Ground.GetObjectInCell(x, y) is { } found
            && Ground.PathCost(this, x, y) > 0)
            DoAction(found, CheckObject(found), doSoundAndMarker);
    }

    ActionsToTake JoinGangFight(Enemy victim)
    {
        if (!Phases.EnemyPhase.HasAnyActiveOpponents(this))
            return ActionsToTake.Nothing;
        Phases.EnemyPhase.ActivateEnemyGroup(victim.GroupId);
        return ActionsToTake.AttackingOtherEnemies;
    }

    Sighting LookAround(bool findInAlarmState = false) => new(GetSuspiciousObject(out var action, findInAlarmState), action);

    readonly record struct Sighting(TacticsObject? Target, ActionsToTake Action);
}
