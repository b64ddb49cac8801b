/*
 * Arrests a neighbouring criminal if a roll succeeds. SetTarget works out the chance shown to the
 * player, and OnExecute rolls and then hands over to Cuff or Fumble. Each of those two branches
 * ends with its own Finish, so OnExecute must not add another.
 */
namespace Vellmark.Actions;

public sealed class ArrestTacticsAction(Cop cop) : CloseRangeTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Arrest;
    public override bool IsAvailable => TargetIsCloseRange && TargetIsAliveEnemy && TargetInjury != InjuryBodyParts.Torso;
    public override bool IsActive => HasFreeHands && Enemy is { IsArrested: false };
    /// <summary>
    /// The distance warning needs both an inactive action and a target that is not orthogonally
    /// adjacent. A diagonal neighbour at offset (1, 1) counts as 2 steps, so it can bring the
    /// warning up.
    /// </summary>
    public override string? AdditionalInfo => IsActive || TargetIsRightNextCell ? null : TextDatabase.Localize("ArrestDistanceWarning");

    protected override bool HasStandardCallout => false;
    protected override bool IsAvailableUnderCover => true;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        if (Enemy is not null)
            Chance = Cop.GetActionChance(ActionType, Enemy);
    }

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        var success = false;
        Begin();
        SignalPerk();
        yield return Roll(Cop, ActionType, enemy, rolled => success = rolled);
        // The roll's callback has set success by the time the iterator resumes here.
        yield return Wait.For(success ? Cuff(enemy) : Fumble(enemy));
    }

    IEnumerable<Wait> Cuff(Enemy enemy)
    {
        enemy.Arrest(Cop);
        Mark(enemy, OverlayMarkers.Arrest);
        yield return Wait.ForCallback(moment => enemy.AnimationLibrary.Arrest(moment, null));
        Cop.VerticalAim.StopAiming();
        Animation.StopAiming(null);
        yield return Wait.ForCallback(done => Animation.FinishArrest(!IsRightNextCell(enemy, Cop), done));
        // Puts the cop's node back on his cell, so that no offset from the animation outlasts the
        // arrest.
        Cop.Node.Position = Cop.GridWorldPosition3D;
        yield return Wait.ForCallback(done => Cop.FinishAction(enemy, true, done));
        TakeAwayIfArrested(enemy);
        yield return Finish();
    }

    IEnumerable<Wait> Fumble(Enemy enemy)
    {
        // He is back in his cover before the player has him again; finishing at once would hand him over halfway up.
        Fail(enemy);
        yield return Wait.For(StandDown(enemy, success: false));
        yield return Finish(success: false);
    }
}
