namespace Vellmark.Actions;

/// <summary>Something a cop can do besides walking. One object serves every target: set one, ask, then execute.</summary>
public abstract partial class TacticsAction(Cop cop)
{
    const int NoEdge = -1;

    public Cop Cop { get; } = cop;

    public abstract TacticsActions ActionType { get; }

    /// <summary>The next menu level, for an action that only leads to others.</summary>
    public IReadOnlyList<TacticsAction>? SubActions { get; protected init; }

    public virtual string Title => ActionType.GetName();
    public virtual string Description => ActionType.GetDescription();

    /// <summary>A remark that the menu appends to the description.</summary>
    public virtual string? AdditionalInfo => null;

    public Sprite? Icon => TacticsDatabase.Instance.GetActionIcon(ActionType);
    public virtual bool ShouldBeRed => false;
    public virtual bool IsNoisy => ActionType.IsNoisy();
    public virtual int ActionPointCost => 1;
    public virtual int NumCoolDownTurns => 0;
    public int RemainingCoolDownTurns { get; private set; }

    /// <summary>The chance against the current target, before the bonuses that only the roll adds.</summary>
    public float Chance { get; protected set; } = 1;

    /// <summary>The radial menu lists it for the current target. Actions started from pins need not be.</summary>
    public virtual bool IsAvailable => false;

    /// <summary>The cop has what it takes: items, sound hands, bullets.</summary>
    public virtual bool IsActive => IsAvailable && RemainingCoolDownTurns == 0;

    /// <summary>False while a tutorial step wants another action.</summary>
    public bool IsActiveTutorial { get; private set; } = true;

    public bool IsEnabled => IsAvailable && IsActive && IsActiveTutorial && CanPay;
    public bool ChanceVisible => IsEnabled && ActionType.HasChance();

    public Enemy? Enemy => Target as Enemy;
    public InjuryBodyParts TargetInjury => (Target as TacticsUnit)?.Injury ?? InjuryBodyParts.None;
    public bool TargetIsStunned => Target is TacticsUnit { RemainingStunnedTurns: > 0 };
    public bool TargetIsAliveEnemy => Enemy is { IsDead: false, IsInSafeZone: false };

    public bool TargetCanBeStunned =>
        TargetIsAliveEnemy && Enemy is { IsBeingCarried: false, IsArrested: false, Injury: not InjuryBodyParts.Torso };

    protected Battle Battle => Cop.Battle;
    protected Battleground Battleground => Battle.Battleground;
    protected static GameParametersDatabase Tuning => GameParametersDatabase.Instance;

    protected TacticsObject? Target { get; private set; }
    protected CellData? Cell { get; private set; }
    protected int EdgeIndex { get; private set; } = NoEdge;

    protected virtual bool HasStandardCallout => true;
    protected bool TargetIsSelf => Target == Cop;
    protected bool CanPay => Cop.ActionPoints >= ActionPointCost;
    protected bool HasFreeHands => !Cop.IsCarrying && Cop.HandsIsAlright;
    protected bool CopHasSkill => Cop.EmployeeData.Stats.Skills.Contains(ActionType.GetSkill());

    IEnumerable<TacticsAction> Children => SubActions ?? [];

    public virtual void SetTarget(TacticsObject target)
    {
        (Target, Cell, EdgeIndex) = (target, null, NoEdge);
        foreach (var action in Children)
            action.SetTarget(target);
    }

    public virtual void SetTarget(CellData cell) => (Target, Cell, EdgeIndex) = (null, cell, NoEdge);

    public virtual void SetTarget(int edgeIndex) => (Target, Cell, EdgeIndex) = (null, null, edgeIndex);

    /// <summary>Starts the action. It calls back once when completely finished, and never if the player cancels its targeting.</summary>
    public virtual void Execute(Action? callback, bool doCallout) => Run(OnExecute(), callback, doCallout);

    public void ReduceCoolDown()
    {
        RemainingCoolDownTurns = Math.Max(0, RemainingCoolDownTurns - 1);
        foreach (var action in Children)
            action.ReduceCoolDown();
    }

    /// <summary>Leaves only one kind of action usable, and the menu entries that lead to it.</summary>
    public void SetTutorialAction(TacticsActions allowedAction)
    {
        IsActiveTutorial = ActionType == allowedAction || Children.Any(action => action.ActionType == allowedAction);
        foreach (var action in Children)
            action.SetTutorialAction(allowedAction);
    }

    public void ClearTutorialAction()
    {
        IsActiveTutorial = true;
        foreach (var action in Children)
            action.ClearTutorialAction();
    }

    /// <summary>The action's own sequence, from <see cref="Begin"/> to one of the finishing steps.</summary>
    protected virtual IEnumerable<Wait> OnExecute() => [];

    /// <summary>The test holds for one of the four cells that share a side with the cop's.</summary>
    protected bool AnySideNeighbour(Func<int, int, bool> test) =>
        test(Cop.GridX + 1, Cop.GridY) || test(Cop.GridX - 1, Cop.GridY)
        || test(Cop.GridX, Cop.GridY + 1) || test(Cop.GridX, Cop.GridY - 1);
}
