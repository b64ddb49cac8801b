namespace Vellmark.Playtest;

/// <summary>Does what the Bank's tutorial asks, step by step.</summary>
public sealed class TutorialFollower(BattleHands hands, Battle battle)
{
    const int MaxTries = 3;
    const float ReadingSeconds = 1;

    /// <summary>Raised once for each step, before it is followed.</summary>
    public event Action<TutorialAction>? StepShown;

    public void FollowAllSteps()
    {
        hands.Settle();
        for (var tries = 0; !hands.IsOver && battle.InputManager.ExecutingTutorialAction is { } step;)
        {
            if (tries == MaxTries)
                throw new StalledException(
                    $"The tutorial's step {step.TooltipId}, {step.AllowedAction} at {step.X},{step.Y} cannot be done.");
            hands.Pause(ReadingSeconds);
            hands.Photograph($"step-{step.TooltipId:00}");
            if (tries == 0)
                StepShown?.Invoke(step);
            hands.Settle();
            if (!hands.IsOver && battle.InputManager.ExecutingTutorialAction == step)
                Follow(step);
            hands.Settle();
            tries = battle.InputManager.ExecutingTutorialAction == step ? tries + 1 : 0;
        }
    }

    bool Follow(TutorialAction step)
    {
        var (cell, action) = (battle.Grid[step.X, step.Y], step.AllowedAction);
        if (step.CopIndex == 0)
            return hands.Snipe(cell);

        var cop = battle.PhaseController.PlayerPhase.Cops[step.CopIndex - 1];
        if (step.LinkToPin)
        {
            var option = action switch
            {
                TacticsActions.BreakDoorWindow or TacticsActions.MedKitBig => 1,
                TacticsActions.MedKitSmall => 2,
                _ => 0,
            };
            return hands.UsePin(cop, cell.PositionWorldSpace3D, option, within: 3);
        }
        if (action == TacticsActions.Move)
            return hands.Move(cop, cell);
        var target = (TacticsUnit)battle.Battleground.GetObjectInCell(step.X, step.Y)!;
        return action.IsBodyPartSelection() ? hands.Act(cop, target, TacticsActions.Gun, action) : hands.Act(cop, target, action);
    }
}
