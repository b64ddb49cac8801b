namespace Vellmark.BattleCore;

/// <summary>One side's half of a turn. Units stay in its list for the whole battle, whatever becomes of them.</summary>
public abstract class BattlePhase(Battle battle, Action phaseEndCallback)
{
    readonly List<TacticsUnit> units = [];

    public event Action<TacticsUnit>? UnitDoneHisAction;

    /// <summary>Follows <see cref="UnitDoneHisAction"/> when no unit can act any more.</summary>
    public event Action? AllUnitsDone;

    public event Action? OnPhaseStarted;
    public event Action? OnPhaseEndedEvent;

    public abstract TeamSide Side { get; }
    public bool IsActive { get; set; }

    /// <summary>The units' turn starts are still running.</summary>
    public bool IsPrepairing { get; set; }

    public IReadOnlyList<TacticsUnit> Units => units;
    public int UnitsCount => units.Count;
    public TacticsUnit this[int index] => units[index];

    public virtual bool CanEndPhase => true;
    public virtual bool AnyUnitCanExecuteActions => units.Exists(static unit => unit.CanExecuteActions);
    public bool AnyUnitExecutingAction => units.Exists(static unit => unit.IsExecutingAction);

    public int NumActiveUnits => units.Count(static unit =>
        unit.IsConscious && unit.Injury == InjuryBodyParts.None && (unit is Cop || unit.RemainingFreezeTurns == 0));

    public int NumHealthyUnits => units.Count(static unit => unit.IsActiveOnGround && unit.Injury == InjuryBodyParts.None);
    public int NumDead => units.Count(static unit => unit.IsDead);

    protected Battle Battle { get; } = battle;

    public virtual void AddUnit(TacticsUnit unit)
    {
        if (units.Contains(unit))
        {
            Log.Error($"Can not add unit '{unit.Name}' to team because it's already exist.");
            return;
        }
        units.Add(unit);
        unit.ActionDone += OnActionDone;
    }

    /// <summary>Starts the units' turns one after another, then does the side's own start work.</summary>
    public void StartPhase(Action? callback)
    {
        IsActive = IsPrepairing = true;
        Prepare(0);

        void Prepare(int index)
        {
            // A load has called the phase off while a unit's turn start was still playing.
            if (!IsPrepairing)
                return;
            if (index < units.Count)
                units[index].OnTurnStarted(() => Prepare(index + 1));
            else
                OnStartPhase(Started);
        }

        void Started()
        {
            if (Side == TeamSide.Player)
                Battle.CameraController.ResetTarget();
            IsPrepairing = false;
            OnPhaseStarted?.Invoke();
            callback?.Invoke();
        }
    }

    /// <summary>Hands over to the other side, unless something is still going on.</summary>
    public void EndPhase()
    {
        if (!CanEndPhase)
            return;
        if (AnyUnitExecutingAction || IsPrepairing)
        {
            Log.Info("A unit is still executing some action, cannot end phase.");
            return;
        }
        IsActive = false;
        OnPhaseEnded();
        phaseEndCallback();
        units.ForEach(unit => unit.OnTurnEnded());
        OnPhaseEndedEvent?.Invoke();
    }

    /// <summary>The first unit after the given one that can still act, going round the list.</summary>
    public TacticsUnit? GetNextAvailableUnit(TacticsUnit? selectedUnit)
    {
        var next = selectedUnit is null ? 0 : units.IndexOf(selectedUnit) + 1;
        return units.Skip(next).Concat(units).FirstOrDefault(unit => unit.CanExecuteActions && unit.HasActionPoints);
    }

    protected virtual void OnStartPhase(Action callback) => callback();

    protected virtual void OnPhaseEnded() { }

    void OnActionDone(TacticsUnit unit)
    {
        UnitDoneHisAction?.Invoke(unit);
        if (!AnyUnitCanExecuteActions)
            AllUnitsDone?.Invoke();
    }
}
