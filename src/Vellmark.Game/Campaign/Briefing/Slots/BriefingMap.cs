namespace Vellmark.Campaign;

/// <summary>All the slots of a briefing. After every change it writes the mission's squad anew from them.</summary>
public sealed class BriefingMap
{
    readonly BriefingContract[] groups;
    MissionData? data;

    /// <param name="contracts">Enough for the mission with the most contracts.</param>
    public BriefingMap(BriefingObjective objectives, BriefingContract[] contracts)
    {
        (Objectives, groups) = (objectives, contracts);
        objectives.Map = this;
        Array.ForEach(contracts, contract => contract.Map = this);
    }

    public event Action? SquadChanged;

    public BriefingObjective Objectives { get; }

    /// <summary>Those of the mission shown, in order.</summary>
    public IReadOnlyList<BriefingContract> Contracts { get; private set; } = [];

    /// <summary>How many cops are placed, all jobs together.</summary>
    public int Cops { get; private set; }

    public bool CanProceed { get; private set; }

    /// <summary>Cards that are in their slots already stay there, and make up the squad.</summary>
    public void Initialize(MissionData mission)
    {
        (data, Contracts) = (mission, groups[..mission.Contracts.Count]);
        Objectives.Initialize(mission);
        foreach (var (group, contract) in Contracts.Zip(mission.Contracts))
            group.Initialize(contract);
        OnSlotChanged();
    }

    public bool CanAcceptMoreCops() => Cops < data?.MaxCops;

    public void AddCopsToMainObjective(ResourceCard card) => Objectives.AddCop(card);

    /// <summary>Sends every card back to its list.</summary>
    public void RemoveAllCops()
    {
        Objectives.RemoveAllCops();
        Array.ForEach(groups, contract => contract.RemoveAllCops());
    }

    /// <summary>Declines every contract and sends every card back to its list.</summary>
    public void Clear()
    {
        RemoveAllCops();
        foreach (var contract in Contracts)
            contract.AcceptContract(false);
    }

    public void OnSlotChanged()
    {
        Log.Info("SlotChanged");
        var mission = GameManager.State.Tactics;
        mission.RemoveAllCops();
        foreach (var cop in Objectives.Cops)
            mission.AddCop(cop);
        foreach (var contract in Contracts)
        {
            foreach (var cop in contract.Cops)
                mission.AddCop(cop, contract.SlotGroup);
        }
        Cops = mission.Cops.Count;
        CanProceed = Cops > 0 && Contracts.All(contract => contract.CanProceed);
        SquadChanged?.Invoke();
    }
}
