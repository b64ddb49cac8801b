/*
 * Plays out an attack as a coroutine, from the opponent's overwatch to his return fire.
 * AttackOpponent lets a cop on overwatch act first, then runs MeleeAttack or GunAttack, which
 * spend the action points and apply the harm from callbacks inside the animations. AwaitVictim
 * counts each reaction it is asked to track in victimReactions, and both attacks wait for that
 * count to reach 0 before they go on. The killing of a hostage has its own coroutine, which falls
 * back to ordinary combat when his hand is hurt.
 */
namespace Vellmark.Ai;

// One attack on one opponent, by gun or blade, and the killing of a hostage.
public partial class Enemy
{
    const float GunshotRallyRadius = 10;
    const float SquadStrengthBonus = 0.1f;
    const float FirstMissionChanceFactor = 0.5f;

    /// <summary>How many of the animations of those he has hit are still playing.</summary>
    int victimReactions;

    /// <summary>
    /// ResolveShot sets this at each shot, so after a miss and a second shot it tells of the
    /// second. A blow leaves it as it was.
    /// </summary>
    private protected bool LastShotSuccess { get; private set; }

    /// <param name="targetCameraWeight">Where the camera looks, from 0 at him to 1 at the opponent.</param>
    public IEnumerable<Wait> AttackOpponent(TacticsUnit opponent, InjuryBodyParts? overrideBodyPart, float targetCameraWeight)
    {
        yield return FaceOverwatch(opponent as Cop, afterShot: false);
        // This has to be tested after the wait, because the overwatch may have left him
        // unconscious or with a hurt hand. The attack is then dropped and his remaining points are
        // lost.
        if (!IsConscious || Injury == InjuryBodyParts.Hand)
        {
            ActionPoints = 0;
            yield break;
        }

        var ownOutline = OutlineIfHidden();
        var theirOutline = (opponent as Enemy)?.OutlineIfHidden();
        victimReactions = 0;
        yield return Wait.For(FightsHandToHand ? MeleeAttack(opponent) : GunAttack(opponent, overrideBodyPart, targetCameraWeight));
        ownOutline?.ClearOutline();
        theirOutline?.ClearOutline();
    }

    public override float GetShotChance(TacticsUnit target, FiringLine line, InjuryBodyParts bodyPart)
    {
        if (target.IsInvincible)
            return 0;
        // The order of the steps matters. A base of 0.5 with a rifle against six healthy units
        // gives 0.5 * 1.15 + 0.1 = 0.675, and the Bank halves that to 0.3375. The Hard bonus is
        // added after the halving and so counts in full. Four or five healthy units change
        // nothing.
        var chance = base.GetShotChance(target, line, bodyPart);
        chance *= IsUsingRifle ? 1.15f : IsUsingMachineGun ? 1.05f : IsUsingShotgun ? 1.1f : 1;
        chance += Phases.PlayerPhase.NumHealthyUnits switch { >= 6 => SquadStrengthBonus, <= 3 => -SquadStrengthBonus, _ => 0 };
        if (Battle.Mission.Location == VellmarkMapLocations.Bank)
            chance *= FirstMissionChanceFactor;
        if (target is Cop && GameManager.State.Difficulty == GameDifficulties.Hard)
            chance += Tuning.HardModeMalusFactorGetShot / 100f;
        return Mathf.Clamp01(chance);
    }

    public void PlayGunshot() => PlayGunshotSound(IsUsingMachineGun ? GunshotSounds.MachineGun
        : IsUsingRifle ? GunshotSounds.Rifle
        : IsUsingShotgun ? GunshotSounds.Shotgun
        : AnimationLibrary.Items.HasItemInHand(ItemsInHand.Glock) ? GunshotSounds.Glock
        : GunshotSounds.Revolver);

    /// <summary>A harmless burst straight ahead, for cutscenes.</summary>
    public void PlayGunshotAnimation(Action? callback) =>
        AnimationLibrary.GunAttack(CoverDirections.Straight, 0, true, () => Bang(false), callback);

    IEnumerable<Wait> GunAttack(TacticsUnit opponent, InjuryBodyParts? overrideBodyPart, float targetCameraWeight)
    {
        var bodyPart = overrideBodyPart ?? DrawBodyPart();
        // The part is drawn whatever he carries, so that the rolls after it come out the same; the load takes the torso shot.
        if (opponent.IsCarrying)
            bodyPart = InjuryBodyParts.Torso;
        else if (overrideBodyPart is null)
            bodyPart = SpareTheHead(opponent, bodyPart);
        yield return Wait.ForCallback(done =>
            View.SetTarget(Node, opponent.Node, targetCameraWeight, -RadialMenu.CenterOffset, false, done));

        // ResolveShot sets this from inside DoAction, so it is settled only once that wait is
        // over.
        var shouldDoReturnFire = false;
        yield return Wait.ForCallback(done => DoAction(bodyPart.GetAction(), opponent, ResolveShot, done));
        yield return Wait.Until(() => victimReactions == 0);
        yield return Wait.Seconds(IsUsingRifle || IsUsingShotgun ? 2 * Pause : Pause);
        if (shouldDoReturnFire && opponent is Cop)
            yield return DoReturnFire(opponent);
        View.ResetTarget();

        // Answers with the chance multiplier of a second shot, or 0 for none.
        float ResolveShot(bool hit)
        {
            VerticalAim.StopAiming();
            Bang(hit);
            (opponent as Enemy)?.AttackedByOtherOpponents = true;
            ConvertNearbyEnemies(GunshotRallyRadius);
            LastShotSuccess = hit;
            ActionPoints--;
            if (hit)
            {
                // The flag is added to, not replaced: a first shot that missed has already called
                // for return fire, and a second that strikes a vest must not cancel it.
                shouldDoReturnFire |= Wound(opponent, bodyPart);
                return 0;
            }
            ShowMarker(opponent, OverlayMarkers.Miss);
            shouldDoReturnFire = true;
            var shootsBack = opponent is Cop { CanShootAtAll: true } target && target.HasSkill(TacticsSkills.ReturnFire);
            // The point for this shot is already spent. With 2 points a miss leaves 1 and allows
            // another shot at the same chance; with 1 it leaves 0 and ends the attack.
            return ActionPoints >= 1 && !opponent.IsDead && !shootsBack ? 1 : 0;
        }
    }

    /// <summary>Any part at random.</summary>
    static InjuryBodyParts DrawBodyPart() => (InjuryBodyParts)Rng.Rules.Range((int)InjuryBodyParts.Hand, (int)InjuryBodyParts.Head + 1);

    /// <summary>A cop's head drawn is drawn again among the rest when the shot is a real one or his cover is good.</summary>
    InjuryBodyParts SpareTheHead(TacticsUnit opponent, InjuryBodyParts part)
    {
        if (part != InjuryBodyParts.Head || opponent is not Cop cop)
            return part;
        // CanShoot has to come first, since it also fills in the edge that the two cover tests
        // read.
        var spared = Ground.CanShoot(this, cop, out _, out _, out _, out _, out _, out var edge, CurrentInteractionRange, false)
            || Ground.Grid.GetCoverOnEdge(edge) == CoverTypes.Full
            || Ground.Grid.GetCoverOnEdge(edge) == CoverTypes.Half && cop.HasSkill(TacticsSkills.Fortification);
        // The upper bound is left out of the draw, so ending at Head excludes it, where
        // DrawBodyPart adds 1 to include it. Both rely on Head being the highest value.
        return spared ? (InjuryBodyParts)Rng.Rules.Range((int)InjuryBodyParts.Hand, (int)InjuryBodyParts.Head) : part;
    }

    /// <returns>False when a helmet, a vest or what he carried took the bullet.</returns>
    bool Wound(TacticsUnit opponent, InjuryBodyParts bodyPart)
    {
        // The order decides what takes the bullet. A carrier is shot in the torso, so a cop's vest
        // is tried before his load.
        if (opponent is Cop { HasHelmet: true } helmeted && bodyPart == InjuryBodyParts.Head)
        {
            ShowMarker(helmeted, OverlayMarkers.Helmet);
            helmeted.SavedByHelmet(AwaitVictim());
        }
        else if (opponent is Cop { BodyArmorPoints: > 0 } armoured && bodyPart != InjuryBodyParts.Head)
        {
            // No callback is handed over here, so the attack does not wait for this reaction.
            armoured.SavedByBodyArmor();
        }
        else if (opponent.IsCarrying)
        {
            HitLoadOf(opponent);
        }
        else
        {
            opponent.TakeDamage(bodyPart, true, this, AwaitVictim());
            return true;
        }
        return false;
    }

    /// <summary>A blow needs no roll: it always lands, and kills.</summary>
    IEnumerable<Wait> MeleeAttack(TacticsUnit opponent)
    {
        ActionPoints--;
        yield return Wait.ForCallback(StandUpIfNeeded);
        yield return Face(opponent.Node.Position, fast: IsVisible);
        Action<Action, Action> swing = UsingAx ? AnimationLibrary.AxAttack : AnimationLibrary.EnemyKnifeAttack;
        yield return Wait.ForCallback(done => swing(Strike, done));
        yield return Wait.ForCallback(SitDownIfNeeded);
        yield return Wait.Until(() => victimReactions == 0);
        yield return DoReturnFire(opponent);

        void Strike()
        {
            // Nothing is counted in this case, so the wait for the victim ends at once.
            if (opponent.IsInvincible)
                return;
            if (opponent.IsCarrying)
            {
                HitLoadOf(opponent);
                return;
            }
            opponent.Kill(true);
            opponent.AnimationLibrary.Death(false, AwaitVictim());
        }
    }

    void HitLoadOf(TacticsUnit carrier)
    {
        // Call this only for a unit that is carrying something, as whatever is not a body is taken
        // to be a box. The carrier himself is not wounded here.
        if (carrier.CarryingUnit is { } body)
        {
            body.Kill(true);
            carrier.ThrowDownBody(AwaitVictim());
        }
        else
        {
            carrier.ThrowBox(AwaitVictim());
        }
    }

    /// <summary>Gives a cop he has just attacked the chance to shoot back.</summary>
    Wait DoReturnFire(TacticsUnit opponent) => FaceOverwatch(opponent as Cop, afterShot: true);

    IEnumerable<Wait> TryKillHostageCoroutine()
    {
        if (ActionPoints <= 0)
            yield break;
        if (Injury == InjuryBodyParts.Hand)
        {
            yield return Wait.For(CombatCoroutine());
            yield break;
        }
        if (Ground.GetClosestAliveHostage(this) is not { } hostage)
            yield break;

        // The roof is hidden and both figures are shown before he turns, so that the player sees
        // the killing even where the squad has no view.
        Ground.GetRoof(Ground.RoofIdAt(GridX, GridY))?.SetVisibility(false);
        FollowWithCamera();
        OverrideVisibility(true);
        hostage.OverrideVisibility(true);
        yield return Face(hostage.GridWorldPosition3D, fast: false, completely: false);
        yield return Wait.ForCallback(done => AnimationLibrary.GunAttack(CoverDirections.Straight, 0, false, Execute, done));
        // The check waits for the animation to end, by which time Execute has killed the hostage
        // and the mission can take the death into account.
        Battle.Mission.CheckMissionState();

        void Execute()
        {
            Bang(hit: true);
            hostage.Kill();
        }
    }

    void Bang(bool hit)
    {
        VibrationManager.PlayVibration(hit ? VibrationTypes.SmallHit2 : VibrationTypes.SmallHit, false);
        PlayGunshot();
    }

    /// <summary>A callback for a victim's animation; the attack is not over until it has been called.</summary>
    Action AwaitVictim()
    {
        victimReactions++;
        // AttackOpponent resets the count, so a late callback from an earlier attack could push it
        // below 0, and a wait for exactly 0 would then hang.
        return () => victimReactions = Math.Max(0, victimReactions - 1);
    }

    /// <summary>
    /// Null means that no outline was added here, so the caller clears only its own and leaves one
    /// that was already showing.
    /// </summary>
    OutlineEffect? OutlineIfHidden() => !IsVisible && OutlineCount == 0 ? AddOutline() : null;
}
