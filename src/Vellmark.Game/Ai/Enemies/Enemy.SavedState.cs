/*
 * Copies a criminal's own state into an EnemyTacticsState and back, each method also calling its
 * base version. Loading restores the plain values first and then rebuilds what follows from them:
 * suspicion, pose, cover, weapons, visibility, look and icon. Some of those later steps read the
 * restored flags, so a new value should be restored above them, and it needs a line in both
 * methods to survive a save.
 */
namespace Vellmark.Ai;

// A strong man's shield and the wait before a hostage is killed are not saved: both start afresh.
public partial class Enemy
{
    public override void SaveState(TacticsObjectState state)
    {
        base.SaveState(state);
        var saved = (EnemyTacticsState)state;
        saved.PrefabName = templateName;
        saved.IsActive = IsActive;
        saved.GoneToPost = GoneToPost;
        saved.GroupId = GroupId;
        saved.IsArrested = IsArrested;
        saved.IsInterrogated = IsInterrogated;
        saved.IsCautious = IsCautious;
        saved.TurnsSinceCautious = turnsSinceCautious;
        saved.IsInAlert = IsInAlert;
        saved.AttackingOtherOpponents = AttackingOtherOpponents;
        saved.AttackedByOtherOpponents = AttackedByOtherOpponents;
        saved.PatrolActionIndex = patrolActionIndex;
        saved.CheckingSuspicious = CheckingSuspicious;
        (saved.SuspiciousX, saved.SuspiciousY) = suspiciousPlace;
        (saved.OriginalX, saved.OriginalY) = checkOrigin;
        saved.GoingBack = goingBack;
        saved.CombatBehaviour = CombatBehaviour;
        saved.UsingNoPatrolAnimations = UsingNoPatrolAnimations;
        saved.VisbilityOverride = overrideVisibility;
        saved.IsEscaping = IsEscaping;
    }

    public override void LoadFromSavedState(TacticsObjectState state)
    {
        var saved = (EnemyTacticsState)state;
        UsingNoPatrolAnimations = saved.UsingNoPatrolAnimations;
        base.LoadFromSavedState(state);
        // Both are set together so that a man still waiting for his wave stays switched off.
        // IsActiveOnGround also reads IsActive, and the idle pose below depends on it.
        Node.Active = IsActive = saved.IsActive;
        GoneToPost = saved.GoneToPost;
        GroupId = saved.GroupId;
        IsArrested = saved.IsArrested;
        IsInterrogated = saved.IsInterrogated;
        IsCautious = saved.IsCautious;
        turnsSinceCautious = saved.TurnsSinceCautious;
        IsInAlert = saved.IsInAlert;
        AttackingOtherOpponents = saved.AttackingOtherOpponents;
        AttackedByOtherOpponents = saved.AttackedByOtherOpponents;
        // Restored without a range check, because PatrolCoroutine clamps the index to the legs he
        // has before using it.
        patrolActionIndex = saved.PatrolActionIndex;
        CheckingSuspicious = saved.CheckingSuspicious;
        suspiciousPlace = (saved.SuspiciousX, saved.SuspiciousY);
        checkOrigin = (saved.OriginalX, saved.OriginalY);
        goingBack = saved.GoingBack;
        CombatBehaviour = saved.CombatBehaviour;
        IsEscaping = saved.IsEscaping;
        (shield, killHostageWaitTurns) = (Tuning.StrongEnemyShield, 0);
        // This flag is not in the record: one already set survives only if he is dead after
        // loading.
        KilledByCopLookingForHim &= IsDead;

        AnimationLibrary.SetSuspicious(IsCautious, true);
        if (IsActiveOnGround && IsFit)
            AnimationLibrary.Animator.Play("Idle");
        Cover.Update();
        // Reads IsArrested to decide whether a melee weapon shows, so it has to follow the flags.
        SetupWeapons();

        // Setting a weapon up draws it, but a man who is down or cuffed has dropped his.
        AnimationLibrary.Items.LoadFromSavedState(saved);

        // The call passes over one whose wave has not come yet.
        overrideVisibility = saved.VisbilityOverride;
        OverrideVisibility(overrideVisibility);
        RefreshLook();
        UpdateIcon();
    }
}
