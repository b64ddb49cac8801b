namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    readonly List<TacticsAction> actions = [];

    public IReadOnlyList<TacticsAction> Actions => actions;

    /// <summary>Builds the cop's actions afresh, in the order in which menus offer them.</summary>
    public void InitializeSkills()
    {
        actions.ReplaceItems(CopActions.CreateAll(this));
        Cover.Update();
    }

    /// <summary>Aims every action at the target and returns the cop's own list of them.</summary>
    public List<TacticsAction> GetActions(TacticsObject target) => ForAllActions(action => action.SetTarget(target));

    public List<TacticsAction> GetActions(CellData cell) => ForAllActions(action => action.SetTarget(cell));

    public List<TacticsAction> GetActions(int edgeIndex) => ForAllActions(action => action.SetTarget(edgeIndex));

    public void SetTutorialAction(TacticsActions allowedAction) => ForAllActions(action => action.SetTutorialAction(allowedAction));

    public void ClearTutorialAction() => ForAllActions(action => action.ClearTutorialAction());

    public bool AnyInteractActionIsAvailable() =>
        actions.Exists(action => action is not EmptyInteractTacticsAction && action.ActionType.IsInteractAction() && action.IsAvailable);

    List<TacticsAction> ForAllActions(Action<TacticsAction> apply)
    {
        actions.ForEach(apply);
        return actions;
    }
}
