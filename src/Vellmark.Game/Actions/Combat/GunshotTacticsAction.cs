/*
 * Fires at a criminal in one of three modes fixed at construction. The action offers a menu of
 * body parts; choosing one calls OnABodyPartSelected, which runs Shoot with that part's action.
 * Cop.DoAction reports shots to OnFired, which spends the bullet, applies the damage and answers
 * whether a miss may be tried again. OnFired and Shoot share the local counters and flags, through
 * which Shoot learns when the wound is done.
 */
namespace Vellmark.Actions;

/// <summary>A shot at a criminal: plain, aimed (a perk that cannot miss what can be hit) or a burst. A body part starts it.</summary>
public sealed class GunshotTacticsAction : TacticsAction
{
    const int BurstBullets = 3;
    const float MinRetryFactor = 1.1f;
    const float MaxRetryFactor = 1.4f;

    readonly GunshotBodyPartAction[] parts;

    public GunshotTacticsAction(Cop cop, bool isAimed = false, bool isMultiple = false) : base(cop)
    {
        // If both flags are set, the aimed shot wins.
        ActionType = isAimed ? TacticsActions.AimedShot : isMultiple ? TacticsActions.MultipleGunshots : TacticsActions.Gun;
        SubActions = parts = GunshotBodyPartAction.CreateAll(cop, OnABodyPartSelected);
    }

    public override TacticsActions ActionType { get; }
    public override bool IsNoisy => !Gunfire.IsSilenced(Cop) && base.IsNoisy;
    public override int ActionPointCost => IsAimed ? 2 : 1;
    public int NumNeededBullets => IsMultiple ? BurstBullets : 1;

    public override string Title => Cop.ActiveWeapon?.Item switch
    {
        null => base.Title,
        { Attachment: TacticsItems.None } gun => $"{base.Title} ({gun.Item.GetName()})",
        var gun => $"{base.Title} ({gun.Item.GetName()} + {gun.Attachment.GetName()})",
    };

    /// <summary>
    /// A plain shot is not offered against an arrested criminal, while the two perks do not exclude
    /// him here.
    /// </summary>
    public override bool IsAvailable => TargetIsAliveEnemy && !(IsPlain && Enemy!.IsArrested);

    public override bool IsActive =>
        (IsPlain || CopHasSkill) && HasFreeHands && Cop.NumBulletsInGun >= NumNeededBullets && CanPay && Enemy is { CanBeKilled: true };

    bool IsPlain => ActionType == TacticsActions.Gun;
    bool IsAimed => ActionType == TacticsActions.AimedShot;
    bool IsMultiple => ActionType == TacticsActions.MultipleGunshots;

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        foreach (var part in parts)
            part.SetChance(GetChance(part.BodyPart));
        // The action shows the chance of its best part: 0.4, 0.6 and 0.3 would show 0.6.
        Chance = parts.Max(part => part.Chance);
    }

    /// <summary>
    /// Answers 0 without an enemy or a firing line. The cop's shot flags are raised just for the
    /// calculation and lowered again, so that showing a chance does not leave him in a special
    /// firing mode.
    /// </summary>
    public float GetChance(InjuryBodyParts bodyPart)
    {
        if (Enemy is null || Gunfire.FindLine(Cop, Enemy) is not { } line)
            return 0;
        (Cop.IsDoingAimedShot, Cop.IsDoingMultipleShots) = (IsAimed, IsMultiple);
        var chance = Cop.GetActionChance(bodyPart.GetAction(), Enemy, line);
        Cop.IsDoingAimedShot = Cop.IsDoingMultipleShots = false;
        return chance;
    }

    void OnABodyPartSelected(TacticsActions shot, Action? callback) => Run(Shoot(shot, Enemy!), callback, doCallout: true);

    IEnumerable<Wait> Shoot(TacticsActions shot, Enemy enemy)
    {
        Begin();
        if (!IsPlain)
        {
            (Cop.IsDoingAimedShot, Cop.IsDoingMultipleShots) = (IsAimed, IsMultiple);
            SignalPerk();
            Mark(Cop, IsAimed ? OverlayMarkers.AimedShot : OverlayMarkers.MultipleGunshots);
        }

        // Read before the first bullet is spent, so more than one must be loaded for a second try
        // to have a bullet.
        var canRetry = IsPlain && Cop.HasSkill(TacticsSkills.AdrenalineRush) && Cop.NumBulletsInGun > 1;
        var numShotsLeft = NumNeededBullets;
        var (successShot, hit, injuryDone) = (false, false, false);
        yield return Wait.ForCallback(done => Cop.DoAction(shot, enemy, OnFired, done));
        // The wound's callback may come after the shot's own completion; without a hit there is
        // nothing to wait for.
        yield return Wait.Until(() => !hit || injuryDone);
        yield return FinishGunshot(shot, successShot);

        // Answers the factor on the chance of a second try, or 0 for none.
        float OnFired(bool rolled)
        {
            successShot = rolled;
            numShotsLeft--;
            Cop.VerticalAim.StopAiming();
            Gunfire.Fire(Cop, rolled ? VibrationTypes.SmallHit2 : VibrationTypes.SmallHit, isHushed: Cop.HasInvisibilityBuff);

            // The first hit alone does damage. Later hits of a burst still spend bullets and
            // sound, but do not wound again.
            if (rolled && !hit)
            {
                hit = true;
                enemy.AttackedByOtherOpponents = false;
                enemy.TakeDamage(shot.GetBodyPart(), true, Cop, () => injuryDone = true);
            }
            // A burst counts down 3, 2, 1, 0, so misses on its first two shots return here and a
            // miss is marked on the last, if nothing has hit.
            if (hit || numShotsLeft > 0)
                return 0;

            Mark(enemy, OverlayMarkers.Miss);
            if (!canRetry)
                return 0;
            // Cleared before the factor is returned, so a second miss ends the attempt.
            canRetry = false;
            PlayAt(Cop.Node.Position, "TacticsPerkUsed");
            Mark(Cop, OverlayMarkers.AdrenalineRush);
            // A chance of 0.5 times a factor of 1.1 to 1.4 gives 0.55 to 0.7.
            return Rng.Rules.Range(MinRetryFactor, MaxRetryFactor);
        }
    }
}
