namespace Vellmark.Missions;

/// <summary>One step of the first mission's lesson: this cop, on this cell, does this and nothing else.</summary>
public sealed class TutorialAction
{
    /// <summary>The cop's place in the squad, from 1; 0 is the sniper.</summary>
    public int CopIndex { get; init; }

    public int X { get; init; }
    public int Y { get; init; }
    public TacticsActions AllowedAction { get; init; }
    public int TooltipId { get; init; }

    /// <summary>The action only has to be chosen, and is not carried out.</summary>
    public bool FakeExecution { get; init; }

    /// <summary>The outcome, whatever the chance.</summary>
    public bool Successful { get; init; } = true;

    public bool ForceEndTurn { get; init; }

    /// <summary>The tooltip hangs on the pin nearest to the cell.</summary>
    public bool LinkToPin { get; init; }

    public string Tooltip => TextDatabase.Localize($"TacticsTutorial{TooltipId}");
    public string Description => TextDatabase.Localize($"TacticsTutorial{TooltipId}Description");
}
