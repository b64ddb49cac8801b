namespace Vellmark.Missions;

// Marking an objective that the mission does not have does nothing, so scripts need not ask which contracts were accepted.
public partial class BaseTacticsMission
{
    public List<ObjectiveState> Objectives { get; } = [];

    ObjectivesPanel Panel => Battle.TacticsUI.Objectives;

    public ObjectiveStates GetObjectiveStatus(ObjectiveTypes objective) =>
        Objectives.GetObjective(objective)?.State ?? ObjectiveStates.NoteCompleted;

    public void MarkObjectiveSuccessful(ObjectiveTypes objective)
    {
        if (Objectives.GetObjective(objective) is not { IsDecided: false } state)
            return;
        state.IsSuccessful = true;
        foreach (var cop in Battleground.Cops)
            cop.GainXP(Tuning.ExpGainContract, ActionCategory.Neutral);
        SoundEffectManager.PlaySound("ObjectiveCompleted", isUI: false, randomizeVolume: false);
        Announce(objective, "ObjectiveCompleted");
    }

    public void MarkObjectiveFailed(ObjectiveTypes objective)
    {
        if (Objectives.GetObjective(objective) is not { IsDecided: false } state)
            return;
        state.IsFailed = true;
        Announce(objective, "ObjectiveFailed");
    }

    public void MarkObjectiveAsTimeLimited(ObjectiveTypes objective)
    {
        if (Objectives.GetObjective(objective) is not { IsTimeLimited: false } state)
            return;
        state.IsTimeLimited = true;
        Panel.UpdateItems();
    }

    public void MarkObjectiveAsHidden(ObjectiveTypes objective) => SetHidden(objective, true);

    public void MarkObjectiveAsVisible(ObjectiveTypes objective) => SetHidden(objective, false);

    public virtual void AddExtraObjective(ObjectiveState objective)
    {
        Objectives.Add(objective);
        Present(objective);
    }

    /// <summary>If the contract was accepted, hands an item to a cop on one of its start cells, else to the first cop.</summary>
    protected void GiveContractItem(Contracts contract, TacticsItems item)
    {
        if (!Tactics.HasAcceptedContract(contract))
            return;
        var cops = Battleground.Cops;
        var holder = cops.FirstOrDefault(cop =>
            Battle.StartData.GetCopDataForCelll(Battle.Grid.GetCellBy2DCoords(cop.GridX, cop.GridY)!)?.SlotGroup == contract);
        (holder ?? cops[0]).Items.Add(item);
    }

    /// <summary>Collected loot that a client asked for meets his objective, and is not the squad's to sell.</summary>
    protected void HandOverLoot(string lootId, ObjectiveTypes objective)
    {
        if (Phases.PlayerPhase.CollectedLoot.Remove(lootId))
            MarkObjectiveSuccessful(objective);
    }

    /// <summary>Decides an objective to bring somebody out alive, if he is on the map at all.</summary>
    protected void JudgeRescue(TacticsUnit? unit, ObjectiveTypes objective)
    {
        if (unit is { IsDead: true })
            MarkObjectiveFailed(objective);
        else if (unit is { IsInSafeZone: true })
            MarkObjectiveSuccessful(objective);
    }

    /// <summary>The first hostage is the cop who was kidnapped for this mission, if one was.</summary>
    protected void NameTheKidnappedCop() => Battleground.Hostages[0].KidnappedCopName = MissionData?.KidnappedCop?.FullName;

    void Present(ObjectiveState objective)
    {
        objective.Battle = Battle;
        Panel.AddObjective(objective);
    }

    void Announce(ObjectiveTypes objective, string noteId)
    {
        ShortNotesPanel.ScheduleNote(TextDatabase.Localize(noteId));
        Panel.UpdateItemsWithAnimation(objective);
        Panel.ShowObjectives();
    }

    void SetHidden(ObjectiveTypes objective, bool hidden)
    {
        if (Objectives.GetObjective(objective) is not { } state || state.IsHidden == hidden)
            return;
        state.IsHidden = hidden;
        Panel.UpdateItems();
    }
}
