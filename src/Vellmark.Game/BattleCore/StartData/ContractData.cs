namespace Vellmark.BattleCore;

/// <summary>What stands on this cell exists only when the contract was accepted.</summary>
public sealed class ContractData : CellRecord
{
    public Contracts Contract;
}
