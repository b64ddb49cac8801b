namespace Vellmark.Actions;

/// <summary>A menu entry that holds both carrying actions. No cop is given it at present.</summary>
public sealed class CarryPutDownTacticsAction : TacticsAction
{
    public CarryPutDownTacticsAction(Cop cop) : base(cop) => SubActions = [new CarryTacticsAction(cop), new PutDownTacticsAction(cop)];

    public override TacticsActions ActionType => TacticsActions.CarryPutDown;
    public override bool IsActive => SubActions!.Any(action => action.IsEnabled);
    public override int ActionPointCost => 0;
}
