namespace Vellmark.BattleCore;

/// <summary>A mission's optional side jobs. <see cref="Default"/> always counts as accepted.</summary>
public enum Contracts { Default, Contract1, Contract2, Contract3, Contract4, Contract5 }
