/*
 * Holds the state that the unit's other operations share, and drives its turns and actions. Reset
 * fetches the components from the node and must come before Initialize, which builds the weapons
 * and the cover on them. OnTurnStarted runs the countdowns as a chain of callbacks and refills the
 * points at its end. An action is opened by BeginExecutingAction and closed by EndExecutingAction
 * or ClearActionPoints, which both report it done. The virtual properties build on each other,
 * from IsConscious through CanExecuteActions to CanMove, so an override of one shifts those after
 * it.
 */
namespace Vellmark.BattleCore;

/// <summary>A cop, criminal or civilian: something on the grid that takes turns, acts and can be hurt.</summary>
/// <remarks>An operation that takes a callback calls it exactly once, when its animation has finished.</remarks>
public partial class TacticsUnit : TacticsObject
{
    const float HordeAnimationSpeed = 2;

    /// <summary>
    /// The components are null until Reset takes them from the node.
    /// </summary>
    public TacticsUnitController UnitController = null!;
    public CharacterAnimation CharacterAnimation = null!;
    public CharacterEffectManager EffectManager = null!;
    public CharacterVerticalAim VerticalAim = null!;
    public CharacterFootStep FootSteps = null!;

    /// <summary>The point that others aim at.</summary>
    public Node AimTarget = null!;

    public event Action<TacticsUnit>? TurnStarted;
    public event Action<TacticsUnit, TacticsActions>? ActionStarted;
    public event Action<TacticsUnit>? ActionDone;

    public CharacterAnimation AnimationLibrary => CharacterAnimation;
    public UnitCover Cover { get; private set; } = null!;
    public UnitWeapon SmallWeapon { get; private set; } = null!;
    public UnitWeapon BigWeapon { get; private set; } = null!;

    /// <summary>The weapon in hand, which the model shows; null when empty-handed.</summary>
    public UnitWeapon? ActiveWeapon
    {
        get;
        set
        {
            // Stored first, since ActiveWeaponType reads it back for the model.
            field = value;
            CharacterAnimation.Items.SetWeapons(ActiveWeaponType);
        }
    }

    public WeaponTypes ActiveWeaponType => ActiveWeapon?.WeaponType ?? WeaponTypes.EmptyHanded;

    public int OutlineCount { get; set; }
    public virtual int VisibleOutlineCount { get; set; }
    public int ActionPoints { get; set; }
    public bool IsExecutingAction { get; set; }

    public bool HasActionPoints => ActionPoints > 0;
    public bool CanMove => CanExecuteActions && HasActionPoints && LegsIsAlright;
    /// <summary>
    /// A unit cannot shoot further than it sees: a shot range of 10 with a view of 6 gives 6.
    /// </summary>
    public int CurrentShotRange => Math.Min(MaxShotRange, MaxViewDistance);

    /// <summary>
    /// Kill reads this before it sets IsDead, to learn whether the cell is still the unit's to give
    /// up.
    /// </summary>
    public override bool BlocksCell => base.BlocksCell && !IsDead && Injury != InjuryBodyParts.Torso;
    public override bool CanUnitStopOnCell => base.CanUnitStopOnCell || IsDead;

    public virtual bool IsLookoutGuy => false;
    public virtual bool ForceRun => false;
    public virtual bool IsInvincible => false;
    public virtual int MaxActionPointsCount => 2;
    public virtual int MaxMoveDistance => 6;
    public virtual int MaxViewDistance => 10;
    public virtual int MaxShotRange => 10;
    public virtual int CurrentInteractionRange => CurrentShotRange;

    /// <summary>
    /// A hand or leg wound leaves the unit conscious, and so does a freeze, which CanExecuteActions
    /// and CanShootAtAll test for themselves.
    /// </summary>
    public virtual bool IsConscious =>
        !IsDead && RemainingStunnedTurns == 0 && !IsBeingCarried && !IsInSafeZone && Injury != InjuryBodyParts.Torso;

    public virtual bool CanExecuteActions => IsConscious && RemainingFreezeTurns == 0;
    public virtual bool CanShootAtAll => IsConscious && HandsIsAlright && RemainingFreezeTurns == 0;
    /// <summary>
    /// A unit that is stunned or down with a torso wound can still be attacked.
    /// </summary>
    public virtual bool CanBeAttacked => !IsDead && !IsInSafeZone && !Disappeared && !IsBeingCarried;

    /// <summary>A criminal out of the player's sight, whose doings are hurried through without camera or markers.</summary>
    bool IsUnseenEnemy => this is Enemy { IsVisible: false };

    bool IsHordeEnemy => this is Enemy && Battle.Mission.IsHordeMode;

    public virtual bool HasSkill(TacticsSkills skill) => false;

    public override void Reset()
    {
        base.Reset();
        CharacterAnimation = Node.GetOrAdd<CharacterAnimation>();
        UnitController = Node.GetOrAdd<TacticsUnitController>();
        EffectManager = Node.GetOrAdd<CharacterEffectManager>();
        VerticalAim = Node.GetOrAdd<CharacterVerticalAim>();
        FootSteps = Node.GetOrAdd<CharacterFootStep>();
        Node.GetOrAdd<AnimationSoundPlayer>();
        AimTarget = Node.FindChildRecursive("Head") ?? Node;
    }

    public override void Initialize(Battle battle)
    {
        base.Initialize(battle);
        if (battle.Mission.IsHordeMode)
            CharacterAnimation.SetAnimationSpeed(HordeAnimationSpeed);
        SmallWeapon = new UnitWeapon(CharacterAnimation, isSmallWeapon: true);
        BigWeapon = new UnitWeapon(CharacterAnimation, isSmallWeapon: false);
        // Goes through the setter, so that the model shows empty hands from the start.
        ActiveWeapon = null;
        UnitController.Initialize(battle, CharacterAnimation, this);
        Cover = new UnitCover(this, battle);
        FootSteps.Initialize(this, battle);
    }

    /// <summary>Counts down freeze, bleeding and stun, then refills the action points of a unit that is conscious.</summary>
    public virtual void OnTurnStarted(Action? callback)
    {
        // Raised for the dead and the evacuated too, so listeners must check the state themselves.
        TurnStarted?.Invoke(this);
        if (IsDead || IsInSafeZone || Disappeared)
        {
            callback?.Invoke();
            return;
        }

        ConvergenceBonus = 0;
        DoActionsOnTurnStart(() =>
        {
            // The innermost step runs last: freeze, bleeding, stun, refill. The camera moves only
            // for a unit with an injury or a running count, though an injury whose bleeding is
            // stopped counts as well.
            if (Injury != InjuryBodyParts.None || RemainingStunnedTurns > 0 || RemainingFreezeTurns > 0)
                FocusCamera(() => DoFreeze(() => DoInjury(() => DoStun(Refill))));
            else
                Refill();
        });

        void Refill()
        {
            // Tested after the countdowns: a stun with 1 turn left ends in time for the unit to
            // get its points, while one that has just bled to death gets none.
            if (IsConscious)
                ActionPoints = MaxActionPointsCount;
            callback?.Invoke();
        }
    }

    public virtual void OnTurnEnded() { }

    public void BeginExecutingAction(TacticsActions action)
    {
        // A scripted tutorial action has its outcome fixed by a chance of 1 or 0, which
        // EndExecutingAction lifts again.
        if (Battle.InputManager.ExecutingTutorialAction is { } scripted)
            OverrideActionChance = scripted.Successful ? 1 : 0;
        CharacterAnimation.CancelIdleAnimation();
        IsExecutingAction = true;
        OnActionStarted();
        ActionStarted?.Invoke(this, action);
    }

    /// <summary>Ends the action and pays for it, in full or not at all.</summary>
    public void EndExecutingAction(int points)
    {
        // With 1 point left, an action that costs 2 takes nothing, so the count does not go below
        // zero here.
        if (ActionPoints >= points)
            ActionPoints -= points;
        OverrideActionChance = null;
        ReportActionDone();
    }

    public void ClearActionPoints()
    {
        ActionPoints = 0;
        ReportActionDone();
    }

    /// <summary>
    /// An override must call the callback, or the countdowns and the refill do not happen and the
    /// turn start hangs.
    /// </summary>
    protected virtual void DoActionsOnTurnStart(Action callback) => callback();

    protected virtual void OnActionStarted() { }

    protected virtual void OnActionDone() { }

    void ReportActionDone()
    {
        // Cleared before the hook and the event, so that a listener may begin the next action
        // without having its flag wiped.
        IsExecutingAction = false;
        OnActionDone();
        ActionDone?.Invoke(this);
    }
}
