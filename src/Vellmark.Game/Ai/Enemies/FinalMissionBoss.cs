/*
 * Replaces the ordinary enemy turn with two modes chosen by EscapePhase. At 0 he fires up to two
 * shots, each at a target picked afresh by GetTarget; otherwise he plays one stage of his escape.
 * The stages do not advance EscapePhase themselves, so the last one repeats turn after turn until
 * he reaches the helicopter. His single action point limits each of the paid walks to one move.
 */
namespace Vellmark.Ai;

/// <summary>Varkov: he cannot be killed, picks off the most exposed across the whole level, and at last makes for his helicopter.</summary>
public sealed class FinalMissionBoss : Enemy
{
    /// <summary>
    /// Serves as both view distance and shot range, so neither is meant to limit him.
    /// </summary>
    const int WholeLevel = 1000;
    const int ShotsPerTurn = 2;
    const float ChanceAgainstCover = 0.5f;
    const float FreezeChanceFactor = 0.25f;

    /// <summary>Whom he looks for, in order. His own men are not safe from him.</summary>
    static readonly (bool Cops, CoverTypes Cover, bool Pinned)[] Preferences =
    [
        (true, CoverTypes.None, false), (false, CoverTypes.None, false), (true, CoverTypes.Half, false), (false, CoverTypes.Half, false),
        (false, CoverTypes.Full, false), (false, CoverTypes.None, true), (true, CoverTypes.None, true), (true, CoverTypes.Full, false),
    ];

    /// <summary>
    /// Keeps the first dispatch message from being repeated after later hits.
    /// </summary>
    bool shownMessage;

    // The stations of his escape, which the last level is built around.
    public static (int X, int Y) Hideout => (53, 40);
    public static (int X, int Y) BackExit => (70, 43);
    public static (int X, int Y) Yard => (79, 43);
    public const int ChopperX = 98, ChopperY = 45;
    public static (int X, int Y) Chopper => (ChopperX, ChopperY);

    /// <summary>0 while he fights, then the stage of his escape, 1 to 3. The mission's script sets it.</summary>
    public int EscapePhase { get; set; }

    public override int MaxActionPointsCount => 1;
    public override bool CanExecuteActions => base.CanExecuteActions && ActionPoints > 0 && IsVisible;
    public override int MaxViewDistance => WholeLevel;
    public override int MaxShotRange => WholeLevel;
    public override bool CanBeKilled => false;

    /// <summary>
    /// Only his freeze order is weakened: a base chance of 0.8 becomes 0.2.
    /// </summary>
    public override float GetActionChance(TacticsActions action, TacticsUnit target, FiringLine line) =>
        base.GetActionChance(action, target, line) * (action == TacticsActions.FreezeOrder ? FreezeChanceFactor : 1);

    public override IEnumerable<Wait> TurnCoroutine()
    {
        // The base turn is not called, so the walking budget has to be cleared here; otherwise
        // points used on earlier turns would soon stop his walks.
        ResetWalkingBudget();
        if (EscapePhase != 0)
        {
            yield return Wait.For(BossEscapeCoroutine());
            yield break;
        }
        for (var shot = 0; shot < ShotsPerTurn; shot++)
            yield return Wait.For(BossShootingCoroutine());
    }

    /// <summary>One stage of his run for the helicopter a turn.</summary>
    IEnumerable<Wait> BossEscapeCoroutine()
    {
        FollowWithCamera();
        // Any stage other than 1 or 2 runs for the helicopter.
        yield return Wait.For(EscapePhase switch { 1 => Withdraw(), 2 => BreakOut(), _ => RunForChopper() });
    }

    /// <summary>
    /// Tries the preferences in order and returns the first match, with its cover for the caller to
    /// set the hit chance. With a cop in half cover and one of his own men in the open, the man is
    /// chosen, because the second entry comes before the third. If nobody fits, it gives null and
    /// no cover.
    /// </summary>
    public TacticsUnit? GetTarget(out CoverTypes cover)
    {
        IEnumerable<TacticsUnit> cops = Ground.Cops.Where(cop => cop.IsActiveOnGround && !cop.IsDead);
        // IsUp leaves out men who are dead or felled by a torso wound, and he must not pick
        // himself.
        IEnumerable<TacticsUnit> men = Ground.Enemies.Where(enemy => enemy != this && enemy.IsUp);
        foreach (var wanted in Preferences)
        {
            cover = wanted.Cover;
            if (Ground.GetBestTargetBasedOnCover(this, wanted.Cops ? cops : men, cover, wanted.Pinned) is { } target)
                return target;
        }
        cover = CoverTypes.None;
        return null;
    }

    IEnumerable<Wait> BossShootingCoroutine()
    {
        if (GetTarget(out var cover) is not { } target)
            yield break;
        // The chance comes from the target alone: 0 if invincible, 1 without cover, 0.5 in half or
        // full cover.
        OverrideActionChance = target.IsInvincible ? 0 : cover == CoverTypes.None ? 1 : ChanceAgainstCover;
        yield return Wait.For(ShootTarget(target, InjuryBodyParts.Head));
        // The message needs a successful shot at a cop; hitting his own men does not count.
        if (target is not Cop || !LastShotSuccess || shownMessage)
            yield break;
        shownMessage = true;
        yield return Battle.Mission.Dispatch("FinalMission_DispatchMessage1");
    }

    /// <summary>
    /// Aims, fires and shows the result. One of his own men is forced visible for the shot, and the
    /// override is lifted at the end, after any death has been shown.
    /// </summary>
    IEnumerable<Wait> ShootTarget(TacticsUnit opponent, InjuryBodyParts? bodyPart)
    {
        LookAtPosition(opponent.Node.Position, true, true, null);
        AnimationLibrary.StartAiming(CoverDirections.Straight, 0, null);
        yield return CameraOnMe();
        (opponent as Enemy)?.OverrideVisibility(true);
        yield return Wait.For(AttackOpponent(opponent, bodyPart, targetCameraWeight: 1));
        yield return CameraOnMe();
        if (opponent is Enemy)
            TacticsCallOuts.Varkov(Phases.PlayerPhase.GetCalloutCop(-1, -1));
        if (opponent.IsDead)
        {
            yield return Wait.ForCallback(AnimationLibrary.DoCrossAnimation);
            yield return Wait.Seconds(1);
        }
        (opponent as Enemy)?.OverrideVisibility(null);
    }

    IEnumerable<Wait> Withdraw()
    {
        yield return Wait.For(MoveToPositionSimple(Hideout.X, Hideout.Y));
        // Hidden only after the walk, so that the override does not cover his retreat.
        OverrideVisibility(false);
        yield return Battle.Mission.Dispatch("FinalMission_DispatchMessage2");
    }

    IEnumerable<Wait> BreakOut()
    {
        // Moves him from wherever he hid straight to the exit cell, before he is made visible
        // again. The walk that follows costs points and can stop early, so he may not reach the
        // yard this turn.
        TeleportToNewCell(BackExit.X, BackExit.Y);
        yield return Wait.For(MoveToPosition(Yard.X, Yard.Y, stopOnSuspiciousObject: true));
        OverrideVisibility(true);
    }

    IEnumerable<Wait> RunForChopper()
    {
        yield return Wait.For(MoveToPosition(Chopper.X, Chopper.Y, stopOnSuspiciousObject: true));
        // A living cop in sight comes first: he attacks instead of leaving, even if he already
        // stands on the helicopter's cell.
        if (GetSuspiciousObject(out _) is Cop { IsDead: false } pursuer)
        {
            yield return Wait.For(AttackOpponent(pursuer, null, AttackCameraWeight));
        }
        else if ((GridX, GridY) == Chopper)
        {
            Disappear();
            Battle.Mission.EndTheGame(false);
        }
    }
}
