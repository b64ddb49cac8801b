/*
 * Carries the squad through the tutorial's scripted steps by sending each one to BattleHands as an
 * order. FollowAllSteps repeats the step that the input manager is executing until the game moves
 * on to another or to none. If steps were followed and the tutorial has then ended in a
 * BankMission, it goes on to the page that hands the squad over. Whatever cannot be done ends in a
 * StalledException.
 */
namespace Vellmark.Playtest;

/// <summary>Does what the Bank's tutorial asks, step by step.</summary>
public sealed class TutorialFollower(BattleHands hands, Battle battle)
{
    const int MaxTries = 3;
    const float ReadingSeconds = 1;

    const int HandOverWaits = 10;

    /// <summary>Raised once for each step, before it is followed.</summary>
    public event Action<TutorialAction>? StepShown;

    /// <summary>Raised with the page that handed the squad over, before its ask is followed.</summary>
    public event Action<string>? HandedOver;

    /// <summary>Whether the follower does what the page that hands the squad over asks, or leaves it to the caller.</summary>
    public bool FollowsTheHandOver { get; init; } = true;

    public void FollowAllSteps()
    {
        hands.Settle();
        var followed = false;
        // Stays false when no step was pending, so a call on a later turn does not follow the
        // hand-over page again.
        for (var tries = 0; !hands.IsOver && battle.InputManager.ExecutingTutorialAction is { } step; followed = true)
        {
            if (tries == MaxTries)
                throw new StalledException(
                    $"The tutorial's step {step.TooltipId}, {step.AllowedAction} at {step.X},{step.Y} cannot be done.");
            hands.Pause(ReadingSeconds);
            hands.Photograph($"step-{step.TooltipId:00}");
            if (tries == 0)
                StepShown?.Invoke(step);
            hands.Settle();
            // The game may have moved on during the pause, and a stale step must not be ordered.
            if (!hands.IsOver && battle.InputManager.ExecutingTutorialAction == step)
                Follow(step);
            hands.Settle();
            // Progress is judged by the game's current step, not by what Follow returns. A step
            // still there after three tries makes the fourth pass throw.
            tries = battle.InputManager.ExecutingTutorialAction == step ? tries + 1 : 0;
        }
        if (followed && FollowsTheHandOver && TacticsTutorial.HasTutorialEnded && battle.Mission is BankMission bank)
            FollowTheHandOver(bank);
    }

    /// <summary>Does what the page that hands the squad over asks, which must be possible however the criminals' turn went.</summary>
    void FollowTheHandOver(BankMission bank)
    {
        // The page may come late, so this allows up to ten pauses of one second; if it is still
        // null after them, the switch below yields false and the method throws.
        for (var waits = 0; bank.AskedOfTheSquad is null && !hands.IsOver && waits < HandOverWaits; waits++)
            hands.Pause(ReadingSeconds);
        hands.Settle();
        if (hands.IsOver)
            return;
        var cops = battle.Battleground.Cops;
        var (medic, partner, patient) = (cops[0], cops[1], cops[2]);
        HandedOver?.Invoke(bank.AskedOfTheSquad!);
        var done = bank.AskedOfTheSquad switch
        {
            null => false,
            TacticsTutorial.HandOverPage =>
                new Tactician(hands, battle).Beside(medic, patient.GridX, patient.GridY).OrderBy(cell => CellData.DistanceInCells(cell.PositionX, cell.PositionY, medic.GridX, medic.GridY))
                    .Any(cell => hands.Move(medic, cell)) && Treat(medic),
            BankMission.LegHitPage => hands.Trade(medic, partner, TacticsItems.MedKitBig) && Treat(partner),
            _ => true,
        };
        if (!done)
            throw new StalledException($"The page that hands the squad over, {bank.AskedOfTheSquad}, asks for what cannot be done.");

        bool Treat(Cop healer)
        {
            hands.Settle();
            return hands.UsePin(healer, patient.GridWorldPosition3D, option: 1, within: 0.3f) && Healed();
        }

        // An accepted order is not enough: the patient's injury must be gone once the game has
        // settled.
        bool Healed()
        {
            hands.Settle();
            return patient.Injury == InjuryBodyParts.None;
        }
    }

    bool Follow(TutorialAction step)
    {
        var (cell, action) = (battle.Grid[step.X, step.Y], step.AllowedAction);
        // Zero means the sniper; cops count from one, so index 2 is Cops[1].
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
        // A body part is no order of its own, so it goes as the choice within a Gun order.
        return action.IsBodyPartSelection() ? hands.Act(cop, target, TacticsActions.Gun, action) : hands.Act(cop, target, action);
    }
}
