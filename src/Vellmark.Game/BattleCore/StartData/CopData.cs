namespace Vellmark.BattleCore;

/// <summary>Where the cop of one briefing slot starts.</summary>
public sealed class CopData : CellRecord
{
    public Contracts SlotGroup;
    public int SlotIndex;
}
