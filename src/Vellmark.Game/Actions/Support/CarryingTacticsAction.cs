namespace Vellmark.Actions;

/// <summary>What picking up and putting down share. Both are free, and are offered by pins only.</summary>
public abstract class CarryingTacticsAction(Cop cop) : TacticsAction(cop)
{
    public override int ActionPointCost => 0;

    /// <summary>Has the player choose a cell, and goes on with it unless he cancels.</summary>
    protected IEnumerable<Wait> WithChosenCell(bool pickingUp, Func<int, int, IEnumerable<Wait>> proceed)
    {
        (int X, int Y)? cell = null;
        Battle.InputManager.SelectCarryTarget(pickingUp, (x, y) => cell = (x, y));
        yield return Wait.Until(() => cell is not null);
        if (cell is ( >= 0, >= 0) and var (cellX, cellY))
            yield return Wait.For(proceed(cellX, cellY));
    }

    /// <summary>Finishes once the grid knows the cop's new load, which changes where he can go.</summary>
    protected Wait FinishCarrying()
    {
        Battleground.UpdateGridForCharacter(Cop);
        Battle.InputManager.WalkableVisualizer.ForceUpdate();
        return Finish();
    }
}
