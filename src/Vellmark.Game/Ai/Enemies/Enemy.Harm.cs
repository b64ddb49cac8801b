/*
 * Applies what happens to an enemy's body and brings his awareness into line with it. Stuns,
 * freezes and wounds that leave him conscious put him in alert or into a fight with rivals, while
 * arrest, death and wounds that knock him out go through ForgetEverything. Most of these events
 * also release the cops holding a lookout and report his cell to Ground through DrawAttention.
 * Strong men have a shield that ShieldHolds wears down and RestoreShield refills.
 */
namespace Vellmark.Ai;

// Wounds, stuns, arrest and death.
public partial class Enemy
{
    const int ShieldBreakingStrength = 3;

    /// <summary>How many more stuns a strong man shrugs off, counting the one that fells him.</summary>
    int shield;

    /// <summary>Leaders and scripted men stay, to be carried out; the rest are led away.</summary>
    public bool ShouldDisappearWhenArrested => !IsMissionUnit
        && (!IsLeader || templateName == EnemyKinds.EstateLeader && GameManager.State.Difficulty != GameDifficulties.Hard);

    public override void GetStunned(int turns, bool isTaser, Cop? cop, bool gainXP)
    {
        // Without a cop the comparison with null is false, so the stun wears the shield by one. A
        // taser never crushes it, however strong the cop.
        if (IsStrong && ShieldHolds(!isTaser && cop?.GetCharacteristic(Characteristics.Strength) >= ShieldBreakingStrength))
        {
            if (IsVisible)
                ShowMarker(this, OverlayMarkers.ShieldBroken);
            if (cop is not null)
                TacticsCallOuts.HeavyHit(cop);
            if (!Cover.IsInHalfCover)
                AnimationLibrary.DoHalfStun();
            OnCopActionFailed();
        }
        else
        {
            base.GetStunned(turns, isTaser, cop, gainXP);
        }
        CancelLookout();
        DrawAttention();
        // Applies whether the shield held or the stun took effect.
        SetToAlerted();
    }

    public void OnCopActionFailed()
    {
        // A man for whom the alarm already holds keeps his combat role.
        if (IsAlarmed)
            return;
        SetToAlerted();
        CombatBehaviour = AICombatBehaviours.Offensive;
        VibrationManager.PlayVibration(VibrationTypes.HardNotice, false);
    }

    /// <param name="cop">Who earns the experience, if anybody.</param>
    public void Arrest(Cop? cop)
    {
        // Others may now cross his cell, though PlanPath still keeps them from stopping on it.
        Ground.MakeCellPassable(GridX, GridY);
        AnimationLibrary.CancelIdleAnimation();
        CancelFreeze();
        RemainingStunnedTurns = 0;
        // Set before CheckMissionState, so that the mission is judged with him already under
        // arrest.
        IsArrested = true;
        Battle.Mission.CheckMissionState();
        ForgetEverything();

        // A lookout in handcuffs needs nobody to hold him any longer.
        CancelLookout();
        // Leadership is tested first, so a strong leader earns the leader's reward. With no cop
        // nobody gains experience, but the arrest still counts in the statistics.
        cop?.GainXP(IsLeader ? Tuning.ExpGainLeaderArrest : IsStrong ? Tuning.ExpGainStrongArrest : Tuning.ExpGainNormalArrest,
            ActionCategory.Neutral);
        GameManager.State.Stats.OnArrestedCriminal();
        RefreshLook();
        UpdateIcon();
    }

    /// <summary>
    /// Frees all cops at once, and does nothing for a man who is no lookout.
    /// </summary>
    public void CancelLookout()
    {
        if (IsLookoutGuy)
            Ground.Cops.ForEach(cop => cop.IsLookingAfterLookoutGuy = false);
    }

    protected override void OnTakedamage(TacticsUnit? attacker)
    {
        AnimationLibrary.CancelIdleAnimation();
        CancelFreeze();
        // A hand wound leaves the traps under him armed; other damage disarms them.
        if (Injury != InjuryBodyParts.Hand)
            DisableTrapsUnder();
        if (!IsConscious)
        {
            if (attacker is not null)
                UnitController.LookAtPosition(attacker.GridWorldPosition3D, true, true, null);
            ForgetEverything();
        }
        else if (AttackedByOtherOpponents)
        {
            SetToAttackingOtherEnemies();
        }
        else
        {
            // Without an attacker this passes (-1, -1), which alerts him without turning him
            // anywhere.
            PutInAlertState(attacker?.GridX ?? -1, attacker?.GridY ?? -1, true);
        }
        CancelLookout();
        RefreshLook();
        DrawAttention();
        if (Injury == InjuryBodyParts.Leg && attacker is Cop)
            GameManager.State.Stats.OnWoundedCriminalInLeg();
        UpdateIcon();
    }

    protected override void OnFreeze()
    {
        // He is alerted as after a failed action by a cop.
        OnCopActionFailed();
        DrawAttention();
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        CancelFreeze();
        DisableTrapsUnder();
        // Clears the flags before RefreshLook, which draws the cone, outline and markers from
        // them.
        ForgetEverything();
        CancelLookout();
        RefreshLook();
        DrawAttention();
        UpdateIcon();
    }

    protected override void OnHeal() => UpdateIcon();

    protected override void OnDisappear()
    {
        if (IsArrested)
            ShowArrestEffect();
        RefreshLook();
    }

    /// <summary>The handcuffs where he was led away, from the pool of free ones or newly made.</summary>
    void ShowArrestEffect() => EnemyArrestEffect.Show(Node.Position);

    bool ShieldHolds(bool crushingBlow)
    {
        // With a full shield of 4, stuns take it to 3, 2 and 1 and he holds; the fourth takes it
        // to 0 and fells him. The sound plays at 2, and with an odd full value it never does. A
        // crushing blow goes straight to 0.
        shield = crushingBlow ? 0 : Math.Clamp(shield - 1, 0, Tuning.StrongEnemyShield);
        if (shield * 2 == Tuning.StrongEnemyShield)
            SoundEffectManager.PlaySound("StrongHalfShield", false, false);
        return shield > 0;
    }

    void RestoreShield()
    {
        // Refills only a shield worn down to 1 or 0, and not while he is stunned. With a full
        // value of 4, a shield at 2 stays at 2, but one at 1 returns to 4. It starts at 0, so the
        // first call fills it.
        if (!IsStrong || RemainingStunnedTurns > 0 || shield > 1)
            return;
        shield = Tuning.StrongEnemyShield;
        if (IsVisible)
            ShowMarker(this, OverlayMarkers.ShieldFull);
    }

    void DisableTrapsUnder()
    {
        foreach (var trap in Ground.Traps.Where(trap => trap.IsActive && StandsOn(trap.GridX, trap.GridY)))
            trap.Disarm();
    }

    void DrawAttention() => Ground.RegisterSuspiciousActivity(GridX, GridY);

    /// <summary>
    /// Wipes the permanent markers as well. A later RefreshLook may put the Alarmed one back on a
    /// man in handcuffs who is still up.
    /// </summary>
    void ForgetEverything()
    {
        IsCautious = IsInAlert = CheckingSuspicious = false;
        RemoveMarkers();
    }
}
