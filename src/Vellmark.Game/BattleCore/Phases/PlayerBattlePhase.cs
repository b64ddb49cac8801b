/*
 * Runs the player's side of a turn on top of BattlePhase, mainly by keeping one cop selected who
 * can still do something. When a cop finishes an action, the handlers set up in the constructor
 * move the selection on or, in a tutorial step with nobody left to act, end the phase. Selection
 * goes through MarkSelected, which keeps SelectedUnit and the cops' own IsSelected flags in
 * agreement. Shared buffs, collected loot and saving work on the whole squad through the cops
 * list.
 */
namespace Vellmark.BattleCore;

/// <summary>The squad's phase: who is selected, what has been collected, and the buffs that all cops share.</summary>
public sealed partial class PlayerBattlePhase : BattlePhase
{
    /// <summary>
    /// The base class's units as cops, in the same order. Saved states are matched to cops by their
    /// place in this list.
    /// </summary>
    readonly List<Cop> cops = [];
    bool isControlDisabled;

    public PlayerBattlePhase(Battle battle, Action phaseEndCallback) : base(battle, phaseEndCallback)
    {
        UnitDoneHisAction += unit =>
        {
            // Turn starts are left out, because OnStartPhase picks the first cop once they are
            // over.
            if (!IsPrepairing && !unit.CanExecuteActions && !unit.HasActionPoints)
                SelectNextClosestUnit(unit);
        };
        AllUnitsDone += () =>
        {
            if (IsTutorialStepRunning)
                Battle.StartTask(Wait.Until(() => CanEndPhase || !IsActive).Then(EndIfActive));
        };
    }

    public override TeamSide Side => TeamSide.Player;
    public override bool CanEndPhase => !IsControlDisabled && !WindowManager.AnyWindowOpen;

    public IReadOnlyList<Cop> Cops => cops;
    public Cop? SelectedUnit { get; private set; }
    public int SelectedUnitIndex => SelectedUnit is null ? -1 : cops.IndexOf(SelectedUnit);
    public Cop? CurrentDisloyal { get; set; }

    /// <summary>While set, the turn cannot be ended. Taking control away in a lesson step that left nobody able to act ends it.</summary>
    public bool IsControlDisabled
    {
        get => isControlDisabled;
        set
        {
            // Ended before the flag is stored, which would refuse the end.
            if (value && IsActive && !AnyUnitCanExecuteActions && IsTutorialStepRunning)
                EndPhase();
            isControlDisabled = value;
        }
    }

    public List<string> CollectedLoot { get; } = [];
    public List<TacticsItems> CollectedItems { get; } = [];
    public int HordeLootCount { get; set; }

    /// <summary>What the squad has seen since this turn began.</summary>
    public List<TacticsObject> VisibleDuringTurn { get; } = [];

    bool IsTutorialStepRunning => Battle.InputManager.ExecutingTutorialAction is not null;

    public override void AddUnit(TacticsUnit unit)
    {
        base.AddUnit(unit);
        // The base class refuses a unit it already has without throwing, so the counts show
        // whether it was added: a duplicate in a squad of 4 leaves both at 4.
        if (cops.Count < UnitsCount)
            cops.Add((Cop)unit);
    }

    public void StartGame() => cops.ForEach(cop => cop.InitializeSkills());

    public void SelectUnit(Cop cop)
    {
        MarkSelected(cop);
        Battle.Battleground.UpdateGridForCharacter(cop);
    }

    /// <summary>Moves on to the next cop in the squad's order, if the given one is spent.</summary>
    public void SelectNextAvailableUnit(TacticsUnit unit)
    {
        if (!unit.CanExecuteActions && !unit.HasActionPoints && GetNextAvailableUnit(unit) is Cop next)
            SelectUnit(next);
    }

    /// <summary>
    /// If the selected cop has no points left, or nobody is selected, the squad's order decides.
    /// Otherwise the cop nearest to previousUnit who can act is taken, and with no such cop the
    /// selection stays.
    /// </summary>
    public void SelectNextClosestUnit(TacticsUnit previousUnit)
    {
        if (SelectedUnit is not { HasActionPoints: true })
            SelectNextAvailableUnit(previousUnit);
        else if (cops.Where(cop => cop != previousUnit && cop.CanExecuteActions).MinBy(previousUnit.GetCellDistanceTo) is { } closest)
            SelectUnit(closest);
    }

    /// <summary>
    /// The buff is resolved before the first cop is touched, so an invalid one throws without
    /// leaving the squad half buffed.
    /// </summary>
    public void AddBuffToAllCops(SpellBookActions buff) => cops.ForEach(buff switch
    {
        SpellBookActions.Overwatch => GiveOverwatch,
        SpellBookActions.Accuracy => GiveAccuracy,
        SpellBookActions.Invisibility => GiveInvisibility,
        SpellBookActions.Haste => GiveHaste,
        _ => throw new ArgumentException($"Invalid buff: {buff}"),
    });

    /// <summary>
    /// Special items are struck from CollectedItems itself before the rest is handed over. The
    /// lists are appended to the mission's, so a second call would add the same loot again.
    /// </summary>
    public void ApplyChangesToMainGame()
    {
        cops.ForEach(cop => cop.ApplyChangesToMainGame());
        CollectedItems.RemoveAll(item => item.IsSpecialItem());
        var mission = GameManager.State.Tactics;
        mission.CollectedLoot.AddRange(CollectedLoot);
        mission.CollectedItems.AddRange(CollectedItems);
    }

    public void SaveState(PhaseTacticsState state)
    {
        state.Cops.Clear();
        foreach (var cop in cops)
        {
            state.Cops.Add(new CopTacticsState());
            cop.SaveState(state.Cops[^1]);
        }
        state.CollectedItems.ReplaceItems(CollectedItems);
        state.CollectedLoot.ReplaceItems(CollectedLoot);
    }

    /// <summary>
    /// Needs a saved state for every cop, in squad order. Setting IsPrepairing to false also stops
    /// a StartPhase that is still working through the units' turn starts.
    /// </summary>
    public void LoadFromSavedState(PhaseTacticsState state)
    {
        // Dropped first, so that the old selection's flag cannot be mistaken for a loaded one in
        // the FindLast below.
        MarkSelected(null);
        for (var i = 0; i < cops.Count; i++)
        {
            cops[i].LoadFromSavedState(state.Cops[i]);
            cops[i].InitializeSkills();
        }
        (IsActive, IsPrepairing) = (true, false);
        MarkSelected(cops.FindLast(cop => cop.IsSelected));
        CollectedItems.ReplaceItems(state.CollectedItems);
        CollectedLoot.ReplaceItems(state.CollectedLoot);
        VisibleDuringTurn.Clear();
    }

    protected override void OnStartPhase(Action callback)
    {
        VisibleDuringTurn.Clear();
        Battle.PhaseController.ClearPinPoint();
        // Ends the preparation and raises the start events, so the first cop is chosen afterwards,
        // from the state they leave behind.
        callback();
        if (GetNextAvailableUnit(null) is Cop first)
            SelectUnit(first);
    }

    protected override void OnPhaseEnded()
    {
        MarkSelected(null);
        Battle.InputManager.InteractiveObjects.ClearAllOutlines();
    }

    /// <summary>
    /// Costs the cop all remaining action points.
    /// </summary>
    static void GiveOverwatch(Cop cop)
    {
        if (!cop.CanUseOverwatch)
            return;
        (cop.ActionPoints, cop.HasOverwatchBuff) = (0, true);
        cop.UpdateBuffMarkers();
    }

    static void GiveAccuracy(Cop cop)
    {
        if (!cop.CanUseAccuracy)
            return;
        cop.HasAccuracyBuff = true;
        // Repeated buffs add up here, while the flag simply stays set.
        cop.AccuracyBuffMultiplier++;
        UnitOverlayInfoManager.AddMarker(cop, OverlayMarkers.Accuracy);
    }

    static void GiveInvisibility(Cop cop)
    {
        if (!cop.CanUseInvisibility)
            return;
        cop.HasInvisibilityBuff = true;
        cop.UpdateBuffMarkers();
    }

    static void GiveHaste(Cop cop)
    {
        if (!cop.IsConscious)
            return;
        cop.ActionPoints++;

        // A cop with a point to spend must not keep the grey of one who has none.
        cop.ShowAsReady();
        UnitOverlayInfoManager.AddMarker(cop, OverlayMarkers.DovrinSpirit);
    }

    /// <summary>
    /// EndPhase does not check IsActive itself, so ending a finished phase would hand the turn over
    /// twice.
    /// </summary>
    void EndIfActive()
    {
        if (IsActive)
            EndPhase();
    }

    void MarkSelected(Cop? cop)
    {
        // Cleared before the new flag is set, so that selecting the same cop again leaves him
        // selected.
        SelectedUnit?.IsSelected = false;
        SelectedUnit = cop;
        cop?.IsSelected = true;
        cop?.UpdateBeingWatched();
    }
}
