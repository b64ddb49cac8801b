/*
 * Builds one clickable row for a contract, with portrait, goal and, once decided, a mark for how
 * it ended. The row shows the state at the time of the call and does not follow later changes.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Ui;

/// <summary>An accepted contract's goal and how it stands. It opens the contract's details.</summary>
public static class TacticsInfoContractItem
{
    public static Node Create(ObjectiveState state, MissionContractData contract)
    {
        // A missing or blank short goal falls back to the full one.
        var goal = string.IsNullOrWhiteSpace(contract.GoalShort) ? contract.Goal : contract.GoalShort;
        var row = Row(Picture(contract.Portrait).Size(56), Literal(goal, Theme.Body.Sized(24)).Flex()).Pad((Theme.Gap, Theme.Unit));
        if (state.IsDecided)
        {
            // Only decided states reach this point, so anything other than Successful is shown as
            // failed.
            var (icon, textId, color) = state.State == ObjectiveStates.Successful
                ? ("Check", "ContractDone", Theme.Success) : ("Close", "ContractFailed", Theme.Danger);
            row.With(Icon(icon, 28, color), Label(textId, Theme.Caption.In(color)));
        }
        return row.Named(state.Objective.ToString()).Clickable(() => BriefingContractWindow.Instance.ShowInTactics(contract));
    }
}
