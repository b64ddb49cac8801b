namespace Vellmark.BattleCore;

/// <summary>What a walking unit does next: goes on, halts on the spot, or ends its walk and settles into cover.</summary>
public enum PathActions { Continue, AbruptStop, Stop }
