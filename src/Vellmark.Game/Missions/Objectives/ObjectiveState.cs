using System.Xml.Serialization;

namespace Vellmark.Missions;

/// <summary>One goal of a mission and how it stands; saved with the battle and with the campaign.</summary>
public sealed class ObjectiveState
{
    public ObjectiveState() { }

    public ObjectiveState(ObjectiveState other) => CopyValuesFrom(other);

    /// <summary>The mission's id; empty for an extra objective.</summary>
    public string? Id { get; set; }

    public ObjectiveTypes Objective { get; set; }
    public bool IsSuccessful { get; set; }
    public bool IsFailed { get; set; }

    /// <summary>While undecided, its text shows the turns left.</summary>
    public bool IsTimeLimited { get; set; }

    [XmlIgnore] public Battle? Battle { get; set; }

    public bool IsHidden { get; set; }

    /// <summary>The text of an extra objective. Neither saved nor copied: the script that adds one supplies it each time.</summary>
    [XmlIgnore] public string? ExtraTextId { get; set; }

    public Contracts Contract => Objective.GetContract();
    public bool IsContract => Contract != Contracts.Default;
    public ObjectiveStates State =>
        IsFailed ? ObjectiveStates.Failed : IsSuccessful ? ObjectiveStates.Successful : ObjectiveStates.NoteCompleted;
    public bool IsDecided => IsFailed || IsSuccessful;

    public string Text => IsTimeLimited && !IsDecided
        ? $"{Goal} ({string.Format(TextDatabase.Localize("RemaingTurns"), Battle?.PhaseController.TurnsLeft)})"
        : Goal;

    public int StreetCredChange => Objective switch
    {
        _ when IsContract => IsSuccessful ? ContractData.StreetCredToSucceed : ContractData.StreetCredToFail,
        ObjectiveTypes.Main1 or ObjectiveTypes.Main2 or ObjectiveTypes.Extra => 0,
        ObjectiveTypes.Optional => IsSuccessful ? 0 : -GameManager.State.Tactics.CiviliansKilled,
        _ => throw Invalid(),
    };

    MissionData Mission => MissionDatabase.Instance[Id!]!;
    MissionContractData ContractData => Mission.Contracts[(int)Objective - 1];

    string Goal => Objective switch
    {
        _ when IsContract => string.IsNullOrEmpty(ContractData.GoalShort) ? ContractData.Goal : ContractData.GoalShort,
        ObjectiveTypes.Main1 => Mission.Objective1,
        ObjectiveTypes.Main2 => Mission.Objective2,
        ObjectiveTypes.Optional => Mission.Optional,
        ObjectiveTypes.Extra => TextDatabase.Localize(ExtraTextId ?? ""),
        _ => throw Invalid(),
    };

    public void CopyValuesFrom(ObjectiveState other) =>
        (Id, Objective, IsSuccessful, IsFailed, IsTimeLimited, Battle, IsHidden) =
            (other.Id, other.Objective, other.IsSuccessful, other.IsFailed, other.IsTimeLimited, other.Battle, other.IsHidden);

    public ContractRewardData? GetContractReward() =>
        IsContract ? ContractRewardDatabase.Instance.GetRewardForContract(Id!, (int)Objective) : null;

    /// <summary>Pays a fulfilled contract's money and items into the campaign.</summary>
    public void GiveRewards()
    {
        if (!IsSuccessful || GetContractReward() is not { } reward)
            return;
        var campaign = GameManager.State;
        campaign.Money += Math.Max(0, reward.Money);
        foreach (var item in reward.Items.SelectMany(entry => Enumerable.Repeat(entry.Item, entry.Count)))
            campaign.Inventory.Items.Add(item);
    }

    InvalidOperationException Invalid() => new($"Invalid objective type: {Objective}");
}
