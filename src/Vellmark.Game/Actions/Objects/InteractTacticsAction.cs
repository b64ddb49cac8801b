namespace Vellmark.Actions;

/// <summary>Uses a switch; the level's script decides what it does. Any code was entered at the pin beforehand.</summary>
public sealed class InteractTacticsAction(Cop cop) : ObjectTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.Interact;
    public override bool IsAvailable =>
        IsOn(CellContent.Switch) && Battleground.GetSwitchOnCell(Cop.GridX, Cop.GridY) is { CanBeUsed: true };

    protected override Vector3 Position => InFrontOf(Cell ?? CopCell);

    protected override IEnumerable<Wait> Use()
    {
        var cell = Cell ?? CopCell;
        var levelSwitch = Battleground.GetSwitchOnCell(cell.PositionX, cell.PositionY)!;
        if (levelSwitch.Use(Cop, enteredPassword: levelSwitch.NeededItem == TacticsItems.None))
            yield return Wait.ForCallback(done => Battle.Mission.OnSwitchUsed(levelSwitch.Data.Id, done));
    }
}
