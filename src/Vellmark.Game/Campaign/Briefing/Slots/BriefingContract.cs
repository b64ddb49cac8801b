namespace Vellmark.Campaign;

/// <summary>The slots of a contract, which take cards only while it is accepted.</summary>
public sealed class BriefingContract : BriefingSlotGroup
{
    public event Action? AcceptanceChanged;

    public MissionContractData Data { get; private set; } = null!;
    public bool IsAccepted { get; private set; }

    /// <summary>The group that its cops serve in.</summary>
    public Contracts SlotGroup => (Contracts)Data.Index;

    /// <summary>False while the contract is accepted, depends on an item and has nobody to carry it.</summary>
    public bool CanProceed => !IsAccepted || Data.Item == TacticsItems.None || Cops.Any();

    static TacticsState Mission => GameManager.State.Tactics;

    public void Initialize(MissionContractData data)
    {
        Data = data;
        ShowSlots(data.MaxCops);
        ShowAcceptance(Mission.HasAcceptedContract(SlotGroup));
    }

    public void AcceptContract(bool accepted)
    {
        if (accepted == IsAccepted)
            return;
        if (accepted)
            Mission.AddContract(SlotGroup);
        else
        {
            Mission.RemoveContract(SlotGroup);
            RemoveAllCops();
        }
        ShowAcceptance(accepted);
        // At once, and not at the next change of a slot: a declined item contract without cops would hold the mission back.
        Map.OnSlotChanged();
    }

    /// <summary>Opens the contract's window, and takes its answer.</summary>
    public void ShowContractInfo()
    {
        if (!TutorialMessageWindow.AnyIsOpen)
            BriefingContractWindow.Instance.Show(Data, IsAccepted, AcceptContract);
    }

    void ShowAcceptance(bool accepted)
    {
        IsAccepted = accepted;
        foreach (var slot in Slots)
            slot.IsSlotEnabled = accepted;
        AcceptanceChanged?.Invoke();
    }
}
