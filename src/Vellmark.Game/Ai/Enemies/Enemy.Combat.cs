/*
 * Plays one enemy's combat turn as a coroutine. CombatCoroutine picks flight, fortifying or a
 * fight by the behaviour in his data, and afterwards drops whatever action points are left.
 * FightInRole repeats the behaviour of his current role while he has points and is conscious. The
 * roles ask Ground and its CoverSystem for a target or a cell, then either walk or shoot; a walk
 * that leaves points over lets the next pass shoot from the new cell.
 */
namespace Vellmark.Ai;

// How he fights. Every pass of a role spends an action point or gives up the rest, so a turn always ends.
public partial class Enemy
{
    private protected const float AttackCameraWeight = 0.5f;

    const float Pause = 0.5f;
    const float StayAndShootChance = 0.5f;

    /// <summary>His role in this turn's fight.</summary>
    public AICombatBehaviours CombatBehaviour { get; set; }

    /// <summary>
    /// Cops are ruled out only while he fights rivals without being in alert. Once alerted, he gets
    /// the other mode even if the gang fight goes on.
    /// </summary>
    public TargetingTypes Targeting => AttackingOtherOpponents && !IsInAlert ? TargetingTypes.NoCops : TargetingTypes.IgnoreCopsIfPossible;

    bool CanGoOn => ActionPoints > 0 && IsConscious;

    public IEnumerable<Wait> CombatCoroutine()
    {
        if (IsConscious)
        {
            // The order of the arms matters little, but the conditions do: a civilian with
            // DoesntEscape set falls through to FightInRole, which gives him the DontFight role.
            yield return Wait.For(data switch
            {
                { Behavior: EnemyBehaviors.Panicking } => EscapeCoroutine(),
                { Behavior: EnemyBehaviors.Civilian, DoesntAttack: true, DoesntEscape: false } => EscapeCoroutine(),
                { Behavior: EnemyBehaviors.Fortifying } => Fortify(),
                _ => FightInRole(),
            });
        }
        // Some paths stop with points unspent, such as Fortify when no target is in reach.
        ActionPoints = 0;
    }

    /// <summary>Ends a fight with rivals once none of them is left, unless the cops have alerted him meanwhile.</summary>
    public void UpdateAttackingOtherOpponentsState()
    {
        if (!AttackingOtherOpponents || IsInAlert || Phases.EnemyPhase.HasAnyActiveOpponents(this))
            return;
        AttackingOtherOpponents = false;
        MatchPoseToCover();
    }

    IEnumerable<Wait> Fortify()
    {
        yield return Wait.For(MoveToPosition(data.Goal.PositionX, data.Goal.PositionY, stopOnSuspiciousObject: false));
        yield return Wait.For(ShootNearbyOpponents());
    }

    IEnumerable<Wait> FightInRole()
    {
        if (IsShown)
        {
            FollowWithCamera();
            yield return Wait.Seconds(Pause);
        }
        if (data is { Behavior: EnemyBehaviors.Civilian, DoesntEscape: true })
            CombatBehaviour = AICombatBehaviours.DontFight;
        // Comes after the civilian rule, so a crazy man attacks even if that rule has just told
        // him not to fight.
        if (IsCrazy)
            CombatBehaviour = AICombatBehaviours.Offensive;

        while (CanGoOn)
        {
            // Judged anew on each pass, since he may be wounded during his own turn. The result is
            // stored, so a role forced by a wound replaces the earlier one.
            CombatBehaviour = Injury switch
            {
                InjuryBodyParts.Hand => AICombatBehaviours.Passive,
                InjuryBodyParts.Leg => AICombatBehaviours.Offensive,
                _ => CombatBehaviour,
            };
            yield return Wait.For(CombatBehaviour switch
            {
                AICombatBehaviours.Passive => PassiveBehaviour(),
                AICombatBehaviours.Careful => CarefulBehaviour(),
                AICombatBehaviours.Offensive => OffsensiveBehaviour(),
                AICombatBehaviours.DontFight => FindSafePlaceBehaviour(),
                _ => throw new InvalidOperationException($"Invalid behaviour: {CombatBehaviour}"),
            });
        }
        View.ResetTarget();
        UpdateAttackingOtherOpponentsState();
    }

    /// <summary>Shoots whom he can, and otherwise closes in, cover or no cover.</summary>
    IEnumerable<Wait> OffsensiveBehaviour()
    {
        // x and y are the cell to shoot from, not the target's cell. If he is elsewhere he walks
        // there and a later pass fires; with a wounded leg he cannot, and gives up his points.
        var target = Ground.GetBestTargetToShoot(this, false, Targeting, MaxActionPointsUsedForMovements, out var x, out var y);
        if (target is not null && StandsOn(x, y))
            yield return Wait.For(AttackOpponent(target, null, AttackCameraWeight));
        else if (target is not null && Injury != InjuryBodyParts.Leg)
            yield return Wait.For(MoveToPosition(x, y, stopOnSuspiciousObject: false));
        else
            ActionPoints = 0;
    }

    /// <summary>Works his way forward through cover that he can shoot from.</summary>
    IEnumerable<Wait> CarefulBehaviour()
    {
        // The roll is made only in cover, and the target search only if it succeeds. About half
        // the time he therefore looks for better cover first.
        if (Cover.IsInCover && Rng.Rules.Value < StayAndShootChance && Ground.HasAnyTargetWithoutMoving(this, Targeting))
            yield return Wait.For(ShootNearbyOpponents());
        if (!CanGoOn)
            yield break;

        Ground.CoverSystem.GetBestCover(this, wantsToShoot: true, passive: false, out var x, out var y);
        if (!StandsOn(x, y))
        {
            yield return Wait.For(MoveToPosition(x, y, stopOnSuspiciousObject: false));
            // Keeps the remaining points, unlike the end of the method, so the next pass can shoot
            // from the new cover.
            yield break;
        }
        yield return Wait.For(ShootNearbyOpponents());
        ActionPoints = 0;
    }

    /// <summary>Shoots from the cover he has, or makes for the nearest safe one.</summary>
    IEnumerable<Wait> PassiveBehaviour()
    {
        // CanShootAtAll is asked first because ShootNearbyOpponents gives up all points when he
        // cannot shoot, which would leave none for reaching cover.
        if (Cover.IsInCover && CanShootAtAll && Ground.HasAnyTargetWithoutMoving(this, Targeting))
            yield return Wait.For(ShootNearbyOpponents());
        if (!CanGoOn)
            yield break;

        Ground.CoverSystem.GetBestCover(this, wantsToShoot: false, passive: true, out var x, out var y);
        yield return Wait.For(StandsOn(x, y) ? ShootNearbyOpponents() : MoveToPosition(x, y, stopOnSuspiciousObject: false));
        // This role takes a single pass: after walking to cover he does not fire again this turn.
        ActionPoints = 0;
    }

    IEnumerable<Wait> FindSafePlaceBehaviour()
    {
        Ground.CoverSystem.GetBestCover(this, wantsToShoot: false, passive: true, out var x, out var y);
        yield return Wait.For(MoveToPosition(x, y, stopOnSuspiciousObject: false));
        ActionPoints = 0;
    }

    /// <summary>
    /// Ends in two ways. Unable to shoot, he loses all his points; with no target he keeps them, so
    /// that CarefulBehaviour and PassiveBehaviour can still move him.
    /// </summary>
    IEnumerable<Wait> ShootNearbyOpponents()
    {
        while (ActionPoints > 0)
        {
            if (!CanShootAtAll)
                ActionPoints = 0;
            else if (Ground.GetBestTargetWithoutMoving(this, true, Targeting) is { } target)
                yield return Wait.For(AttackOpponent(target, null, AttackCameraWeight));
            else
                break;
        }
    }
}
