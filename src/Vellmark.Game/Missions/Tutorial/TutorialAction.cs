namespace Vellmark.Missions;

/// <summary>One step of the first mission's lesson: this cop, on this cell, does this and nothing else.</summary>
/// <param name="TooltipId">The number in the ids of its texts.</param>
/// <param name="CopIndex">The cop's place in the squad, from 1; 0 is the sniper.</param>
public sealed record TutorialAction(int TooltipId, int CopIndex, int X, int Y, TacticsActions AllowedAction = TacticsActions.Move)
{
    /// <summary>The action only has to be chosen, and is not carried out.</summary>
    public bool FakeExecution { get; init; }

    /// <summary>The outcome, whatever the chance.</summary>
    public bool Successful { get; init; } = true;

    public bool ForceEndTurn { get; init; }

    /// <summary>The tooltip hangs on the pin nearest to the cell.</summary>
    public bool LinkToPin { get; init; }

    public string GetTooltip() => TextDatabase.Localize($"TacticsTutorial{TooltipId}");
    public string GetDescription() => TextDatabase.Localize($"TacticsTutorial{TooltipId}Description");

    /// <summary>The id of the text that names the controls.</summary>
    public string ControlsId => CopIndex == 0 ? "TutorialHowSniper"
        : LinkToPin ? "TutorialHowPin"
        : AllowedAction == TacticsActions.Move ? "TutorialHowMove" : "TutorialHowMenu";
}
