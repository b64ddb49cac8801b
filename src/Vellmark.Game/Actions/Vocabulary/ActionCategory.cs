namespace Vellmark.Actions;

/// <summary>The moral side of a rewarded action or a perk; a cop's record of them steers the perks he is offered.</summary>
public enum ActionCategory { Violent = -1, Neutral, Stealthy }
