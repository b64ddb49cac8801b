namespace Vellmark.Actions;

/// <summary>An action on someone in a neighbouring cell.</summary>
public abstract class CloseRangeTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override bool IsAvailable => Cop.CarryingUnit is null && TargetIsCloseRange;

    /// <summary>It reaches a diagonal neighbour round one low obstacle.</summary>
    protected virtual bool IsAvailableUnderCover => false;

    protected bool TargetIsCloseRange =>
        Target is not null && Battle.Grid.AreClearConnected(Cop.GridX, Cop.GridY, Target.GridX, Target.GridY, IsAvailableUnderCover);

    protected bool TargetIsRightNextCell => TargetIsCloseRange && IsRightNextCell(Target!, Cop);

    public static bool IsRightNextCell(TacticsObject target, Cop cop) =>
        Math.Abs(target.GridX - cop.GridX) + Math.Abs(target.GridY - cop.GridY) == 1;

    /// <summary>Stabs the criminal to death, and waits for his fall and the cop's return to cover.</summary>
    protected IEnumerable<Wait> Stab(Enemy enemy)
    {
        const float BackAngle = 45;
        var fromBehind = !enemy.IsArrested && Angles.Between(Cop.Node.Forward, enemy.Node.Forward) < BackAngle;
        var fallen = false;
        enemy.AttackedByOtherOpponents = false;
        yield return Wait.ForCallback(done => Animation.KnifeAttack(fromBehind, () =>
        {
            VibrationManager.PlayVibration(VibrationTypes.SmallHit);
            Mark(enemy, OverlayMarkers.Knife);
            enemy.Kill(true);
            enemy.AnimationLibrary.Death(false, () => fallen = true);
        }, done));
        yield return SitDownIfNeeded();
        yield return Wait.Until(() => fallen);
    }
}
