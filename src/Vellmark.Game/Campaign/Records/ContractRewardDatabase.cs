namespace Vellmark.Campaign;

/// <summary>What each contract pays, by the mission's id followed by the contract's number.</summary>
public sealed class ContractRewardDatabase : BaseDatabase<ContractRewardDatabase, ContractRewardData>
{
    public ContractRewardData? GetRewardForContract(string missionId, int contractIndex) => this[missionId + contractIndex];
}
