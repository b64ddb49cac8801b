/*
 * Stuns one enemy from a distance on a chance roll. SetTarget has to run first, because it works
 * out the hit chance that IsActive reads. OnExecute then starts the shot and waits for two
 * signals, the end of DoAction and the roll passed to OnFired, before it reports the outcome.
 */
namespace Vellmark.Actions;

/// <summary>Stuns at a distance on a roll. Each taser recharges on its own, hit or miss.</summary>
public sealed class TaserAttackTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Taser;
    public override bool IsAvailable => TargetCanBeStunned;
    public override bool IsActive => Chance > 0 && HasFreeHands && GetReadyTaser() is not null;

    public TacticsItem? GetReadyTaser() => Cop.ReadyTaser;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        // No enemy or no free firing line gives a chance of 0, which turns IsActive off.
        Chance = Enemy is not null
            && Battleground.FindFiringLine(Cop, Enemy, Cop.CurrentInteractionRange, fencesAndWindowsBlock: true) is { } line
            ? Cop.GetActionChance(ActionType, Enemy, line)
            : 0;
    }

    protected override IEnumerable<Wait> OnExecute()
    {
        var enemy = Enemy!;
        bool? success = null;
        Begin();
        Cop.EffectManager.SetTarget(enemy);
        yield return Wait.ForCallback(done => Cop.DoAction(ActionType, enemy, OnFired, done));
        // The end of DoAction and the roll are separate callbacks; without this wait, Finish could
        // read a null success and count a hit as a miss.
        yield return Wait.Until(() => success is not null);
        yield return Finish(success == true);

        float OnFired(bool rolled)
        {
            success = rolled;
            VibrationManager.PlayVibration(VibrationTypes.HighFrequency);
            GetReadyTaser()?.CoolDown = Tuning.TaserCooldown;
            if (rolled)
                Stun(enemy);
            else
                Fail(enemy);
            return 0;
        }
    }

    void Stun(Enemy enemy)
    {
        if (!enemy.IsStrong)
            Mark(enemy, OverlayMarkers.Taser);
        enemy.GetStunned(Tuning.StunDurationTaser, true, Cop, true);
    }
}
