/*
 * Kills a criminal who is already wounded or arrested. UsesKnife picks the way: Knife stabs him
 * with no roll, and Shoot rolls a torso shot whose hit kills outright instead of wounding.
 * SetTarget and OnExecute make the same choice, so the chance shown matches the weapon used as
 * long as cop and target stay as they were.
 */
namespace Vellmark.Actions;

/// <summary>Finishes off a wounded or arrested criminal, by knife at close range and else by gun. No cop is given it at present.</summary>
public sealed class KillOffTacticsAction(Cop cop) : CloseRangeTacticsAction(cop)
{
    const TacticsActions Shot = TacticsActions.ShootTorso;
    const float MinRetryFactor = 0.1f;
    const float MaxRetryFactor = 0.3f;

    public override TacticsActions ActionType => TacticsActions.KillOff;
    public override bool IsAvailable => TargetIsAliveEnemy && (TargetInjury != InjuryBodyParts.None || Enemy!.IsArrested);
    public override bool IsActive => HasFreeHands && Enemy is { CanBeKilled: true } && (UsesKnife || Line is not null);
    public override bool IsNoisy => !UsesKnife && Cop.ActiveWeapon?.Item is not null && !Gunfire.IsSilenced(Cop);

    /// <summary>
    /// This class keeps the base's refusal to reach round cover, so a diagonal neighbour behind a
    /// low obstacle is left to the gun.
    /// </summary>
    bool UsesKnife => TargetIsCloseRange && Cop.Items.Contains(TacticsItems.Knife);
    /// <summary>
    /// Looked up anew on each read; an empty gun gives null, which also makes the action inactive
    /// unless the knife serves.
    /// </summary>
    FiringLine? Line => Enemy is not null && Cop.NumBulletsInGun > 0 ? Gunfire.FindLine(Cop, Enemy) : null;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        // The knife is certain, the gun takes its torso chance, and with neither the chance is 0.
        Chance = UsesKnife ? 1 : Line is { } line ? Cop.GetActionChance(Shot, Enemy!, line) : 0;
    }

    protected override IEnumerable<Wait> OnExecute() => UsesKnife ? Knife(Enemy!) : Shoot(Enemy!);

    IEnumerable<Wait> Knife(Enemy enemy)
    {
        Begin();
        yield return Face(enemy.Node.Position);
        yield return Wait.For(Stab(enemy));
        // Finishes as a knife attack, not under this action's own type.
        yield return Finish(overrideAction: TacticsActions.Knife);
    }

    IEnumerable<Wait> Shoot(Enemy enemy)
    {
        var canRetry = Cop.HasSkill(TacticsSkills.AdrenalineRush) && Cop.NumBulletsInGun > 1;
        var (hit, fallen) = (false, false);
        Begin();
        yield return Wait.ForCallback(done => Cop.DoAction(Shot, enemy, OnFired, done));
        // After a hit, waits for the death animation too, which may outlast the shot.
        yield return Wait.Until(() => !hit || fallen);
        yield return FinishGunshot(Shot, hit);

        float OnFired(bool rolled)
        {
            hit = rolled;
            Cop.VerticalAim.StopAiming();
            Gunfire.Fire(Cop, VibrationTypes.SmallHit, isHushed: Cop.HasInvisibilityBuff);
            if (!hit)
            {
                Mark(enemy, OverlayMarkers.Miss);
                return canRetry ? Rng.Rules.Range(MinRetryFactor, MaxRetryFactor) : 0;
            }
            BattleFieldEffectsManager.AddBlood(enemy.GridX, enemy.GridY, true, 0);
            // The kill is registered before the fall is played; fallen then releases the wait in
            // Shoot.
            enemy.Kill(true);
            enemy.AnimationLibrary.Death(true, () => fallen = true);
            return 0;
        }
    }
}
