/*
 * Starts the figure's actions: attacks, arrests, climbing, wounds, death and the like. An action
 * arms one or more callback slots, writes the animator parameters that choose the variant, and
 * fires a trigger; the clip's events then reach OnAction, OnActionEnded and their kin, which call
 * back through the slots. Most methods are thin wrappers over the Play overloads, where the first
 * callback is the effect in mid-clip and the last one the end. The slots are shared by all
 * actions, so starting one while another still waits makes the older callback run at once.
 */
using Parameters = Vellmark.UnitView.AnimatorParameters;

namespace Vellmark.UnitView;

public sealed partial class CharacterAnimation
{
    public const int ShotsInBurst = 3;
    public const int StraightShotVariants = 6;

    /// <summary>
    /// Shortens the wait for the end slot from its usual 6 to 1, since an override counts when it
    /// is passed first.
    /// </summary>
    const float StopAimingTimeOut = 1;
    const float HitSoundRange = 10;

    public void GunAttack(CoverDirections coverDirection, float angleDiff, bool multipleGunshots, Action gunshotCallback,
        Action? endCallback)
    {
        // One slot serves the whole burst: three action events count it from 3 down to 0, and the
        // third empties it. The time is not restarted between shots, so once the limit of 4 is
        // passed the shots still due go off one per check.
        actionCallback.Set(Shoot, multipleGunshots ? ShotsInBurst : 1);
        Animator.SetBool(Parameters.IsMultipleShots, multipleGunshots);
        Aim(coverDirection, angleDiff);
        Play(Parameters.Shoot, endCallback);

        void Shoot()
        {
            Items.PlayGunshotParticle();
            gunshotCallback();
        }
    }

    public void BatonAttack(Action? attackCallback, Action? endCallback)
    {
        // Chosen before the trigger, so that the variant is known when the clip starts.
        SetActionAnimIndex(Rng.Looks.Range(0, 2));
        PlayWithWeaponPutAway(Parameters.BatonAttack, attackCallback, endCallback);
    }

    public void TaserAttack(CoverDirections coverDirection, float angleDiff, Action? attackCallback, Action? endCallback)
    {
        Aim(coverDirection, angleDiff);
        // Decided by what the hand holds now, so a figure with another weapon in hand gets the
        // longer-named TaserAttack trigger's counterpart to this one.
        var trigger = Items.WeaponInHand == WeaponTypes.Taser ? Parameters.TaserAttackSimple : Parameters.TaserAttack;
        PlayWithWeaponPutAway(trigger, attackCallback, endCallback);
    }

    public void KnifeAttack(bool fromBack, Action? attackCallback, Action? endCallback)
    {
        SetActionAnimIndex(Rng.Looks.Range(0, 2));
        // A scale of -1 on Y mirrors the knife for the attack from behind. The 1 is written as
        // well, to undo the mirroring left by an earlier attack; a figure without a knife skips
        // this.
        Items.Item(ItemsInHand.Knife)?.LocalScale = new Vector3(1, fromBack ? -1 : 1, 1);
        PlayWithWeaponPutAway(fromBack ? Parameters.KnifeAttackBack : Parameters.KnifeAttack, attackCallback, endCallback);
    }

    public void GrenadeAttack(
        CoverDirections coverDirection, Vector3 targetPosition, float angleDiff, bool doEffects, Action? explosionCallback,
        Action? endCallback)
    {
        Aim(coverDirection, angleDiff);
        PlayWithWeaponPutAway(Parameters.GrenadeAttack, Throw, endCallback);

        // Runs at the action event, when the coroutine takes over. The explosion callback travels
        // with the coroutine and not in a slot, so no slot's time-out applies to it.
        void Throw() => StartTask(Items.ThrowGrenadeCoroutine(targetPosition, doEffects, explosionCallback));
    }

    public void AxAttack(Action? hitCallback, Action? endCallback) => Play(Parameters.AxAttack, hitCallback, endCallback);
    public void EnemyKnifeAttack(Action? hitCallback, Action? endCallback) => Play(Parameters.EnemyKnifeAttack, hitCallback, endCallback);
    public void Interact(Action? callback, Action? endCallback) => Play(Parameters.Interact, callback, endCallback);

    /// <summary>Played on the criminal who is being handcuffed.</summary>
    public void Arrest(Action? actionCallback, Action? endCallback) => Play(Parameters.Arrest, actionCallback, endCallback);

    public void FinishArrest(bool isDiagonal, Action? callback)
    {
        Play(isDiagonal ? Parameters.FinishArrestDiagonally : Parameters.FinishArrest, callback);
        // Stays on until OnActionEnded or OnLookEnded lowers it.
        updatePosition = true;
    }

    public void PutDownBody(bool injuredLeg, Action? actionCallback, Action? endCallback) =>
        Play(injuredLeg ? Parameters.PutDownInjuredLeg : Parameters.PutDownLyingBody, actionCallback, endCallback);

    public void BreakWindow(InteractWithEdgeDirection direction, Action? callback, Action? endCallback) =>
        PlayAtEdge(Parameters.BreakWindow, direction, callback, endCallback);

    public void BreakDoor(InteractWithEdgeDirection direction, Action? callback, Action? endCallback) =>
        PlayAtEdge(Parameters.BreakDoor, direction, callback, endCallback);

    public void OpenDoorWindow(InteractWithEdgeDirection direction, Action? callback, Action? endCallback) =>
        PlayAtEdge(Parameters.OpenDoorWindow, direction, callback, endCallback);

    public void Reload(Action? callback) => Play(Parameters.Reload, callback);
    public void Surrender(Action? callback) => Play(Parameters.Surrender, callback);
    public void ClimbLowWall(Action? callback) => Play(Parameters.ClimbLow, callback);
    public void ThrowBody(Action? callback) => Play(Parameters.ThrowBody, callback);
    public void ThrowBodyInPlace(Action? callback) => Play(Parameters.ThrowBodyInPlace, callback);
    public void DoRadio(Action? callback) => Play(Parameters.Radio, callback);
    public void StopLooking(Action? callback) => Play(Parameters.StopLooking, callback);
    public void StandUp(Action? callback) => Play(Parameters.StandUp, callback);
    public void StandUpFromTorsoInjury(Action? callback) => Play(Parameters.StandUpFromTorsoInjury, callback);
    public void SitDown(Action? callback) => Play(Parameters.SitDown, callback);
    public void DoCrossAnimation(Action? callback) => Play(Parameters.Cross, callback);
    public void Signal(Action? callback) => Play(Parameters.Signal, callback);

    /// <summary>Peeks out of cover.</summary>
    public void StartLooking(CoverDirections direction, Action? callback)
    {
        // Idle index 0 is written first, so that no idle animation is still selected when the
        // figure starts to look out.
        CancelIdleAnimation();
        Animator.SetInt(Parameters.CoverIndex, (int)direction);
        Play(Parameters.StartLooking, callback);
    }

    /// <summary>Calls back once the weapon is up, and holds it there until <see cref="StopAiming"/>.</summary>
    public void StartAiming(CoverDirections direction, float angleDiff, Action? callback)
    {
        // Waits for the loop event and not for the end of the action, because the aiming pose is
        // held. The end slot stays free for StopAiming.
        actionLoopCallback.Set(callback);
        Aim(direction, angleDiff);
        Animator.SetTrigger(Parameters.StartAiming);
    }

    public void StopAiming(Action? callback)
    {
        actionEndCallback.Set(callback, overrideTimeOut: StopAimingTimeOut);
        Animator.SetTrigger(Parameters.StopAiming);
    }

    public void StartClimbing(bool mid, Action? rotationBlendCallback, Action? positionBlendCallback)
    {
        // Neither callback marks the end of the climb: one waits for the rotation blend event, the
        // other for the position blend event.
        this.rotationBlendCallback.Set(rotationBlendCallback);
        this.positionBlendCallback.Set(positionBlendCallback);
        Animator.SetTrigger(mid ? Parameters.ClimbMid : Parameters.ClimbLow);
    }

    /// <param name="fakeInjury">Shows the reaction but leaves no wound.</param>
    public void GetInjured(InjuryBodyParts bodyPart, bool gunshot, bool fakeInjury, Action? callback)
    {
        // The wound is applied when the reaction has ended, because SetInjury reweights the
        // animation layers. It comes before the caller's callback, which therefore finds the new
        // layers in place.
        actionEndCallback.Set(() =>
        {
            if (!fakeInjury)
                SetInjury(bodyPart);
            callback?.Invoke();
        });
        // Torso and head hits end low cover even when faked, a leg hit only when real, and a hand
        // hit not at all.
        if (bodyPart is InjuryBodyParts.Torso or InjuryBodyParts.Head || (bodyPart == InjuryBodyParts.Leg && !fakeInjury))
            SetLowCover(false);
        if (ReactionTo(bodyPart) is { } reaction)
            Animator.SetTrigger(reaction);
        // A faked leg wound fires InjuryLeg and then StandUp, so the figure goes through the
        // reaction and rises without help.
        if (bodyPart == InjuryBodyParts.Leg && fakeInjury)
            Animator.SetTrigger(Parameters.StandUp);
        PlayHitSound(gunshot);
    }

    public void Death(bool gunshot, Action? callback)
    {
        Play(Parameters.Death, callback);
        Animator.SetBool(Parameters.IsDead, true);
        PlayHitSound(gunshot);
    }

    /// <summary>
    /// Arms no slot, so the caller gets no callback, and callbacks that already wait are left
    /// waiting.
    /// </summary>
    public void DeathWithoutAnimation()
    {
        Animator.SetTrigger(Parameters.DeathWithoutAnimation);
        Animator.SetBool(Parameters.IsDead, true);
    }

    public void BodyArmorDamage()
    {
        // Goes by the wound last given to SetInjury, so a figure with a wounded leg shows no
        // reaction to a hit on its armor.
        if (injury != InjuryBodyParts.Leg)
            Animator.SetTrigger(Parameters.BodyArmorDamage);
    }

    /// <param name="isTaser">A taser and a blow stun alike.</param>
    public void BeginStun(bool isTaser) => Animator.SetTrigger(Parameters.BeginStun);

    public void EndStun() => Animator.SetTrigger(Parameters.EndStun);
    public void DoHalfStun() => Animator.SetTrigger(Parameters.HalfStun);
    public void SetFreeze(bool value) => Animator.SetBool(Parameters.IsOnFreeze, value);
    /// <summary>
    /// Tolerates a missing animator, unlike its neighbors.
    /// </summary>
    public void CancelIdleAnimation() => Animator?.SetInt(Parameters.IdleIndex, 0);
    public void SetActionAnimIndex(int value) => Animator.SetInt(Parameters.ActionAnimIndex, value);

    public void PlayIdleAnimation(int index)
    {
        Animator.SetInt(Parameters.IdleIndex, index);
        Animator.SetTrigger(Parameters.PlayIdle);
    }

    /// <summary>
    /// Call this before GunAttack, which does not write the index itself. A rifle gets 1 and a
    /// shotgun 0; other weapons draw from Range(0, 6) when shooting straight and from Range(0, 2)
    /// otherwise.
    /// </summary>
    public void SetShootAnimIndex(WeaponTypes weapon, bool shootingStraight) => SetActionAnimIndex(weapon switch
    {
        WeaponTypes.Rifle => 1,
        WeaponTypes.Shotgun => 0,
        _ => Rng.Looks.Range(0, shootingStraight ? StraightShotVariants : 2),
    });

    /// <summary>
    /// Null means that the body part has no reaction, and GetInjured then fires no reaction
    /// trigger.
    /// </summary>
    static AnimatorParameter? ReactionTo(InjuryBodyParts bodyPart) => bodyPart switch
    {
        InjuryBodyParts.Hand => Parameters.InjuryHand,
        InjuryBodyParts.Leg => Parameters.InjuryLeg,
        InjuryBodyParts.Torso => Parameters.InjuryTorso,
        InjuryBodyParts.Head => Parameters.Headshot,
        _ => null,
    };

    /// <summary>
    /// The slot is armed before the trigger is fired, so the clip cannot end unheard. A null
    /// callback leaves the slot empty, and actionCallback is not touched.
    /// </summary>
    void Play(AnimatorParameter trigger, Action? ended)
    {
        actionEndCallback.Set(ended);
        Animator.SetTrigger(trigger);
    }

    void Play(AnimatorParameter trigger, Action? effect, Action? ended)
    {
        actionCallback.Set(effect);
        Play(trigger, ended);
    }

    /// <summary>
    /// The flag keeps HoldBigWeapon from changing layer weights while the weapon is put away and
    /// taken back; OnActionEnded lowers it.
    /// </summary>
    void PlayWithWeaponPutAway(AnimatorParameter trigger, Action? effect, Action? ended)
    {
        Play(trigger, effect, ended);
        doingActionThatNeedsRemovingWeapon = true;
    }

    void PlayAtEdge(AnimatorParameter trigger, InteractWithEdgeDirection direction, Action? effect, Action? ended)
    {
        Animator.SetInt(Parameters.InteractWithDoorWindowDirection, (int)direction);
        Play(trigger, effect, ended);
    }

    /// <summary>
    /// Parameters named angleDiff hide the field of that name in the callers, so the field gets its
    /// value here.
    /// </summary>
    void Aim(CoverDirections direction, float angleToTarget)
    {
        angleDiff = angleToTarget;
        Animator.SetInt(Parameters.CoverIndex, (int)direction);
    }

    void PlayHitSound(bool gunshot)
    {
        if (gunshot)
            SoundEffectManager.PlaySound3D("TacticsBulletHit", Node.Position, HitSoundRange, true);
    }
}
