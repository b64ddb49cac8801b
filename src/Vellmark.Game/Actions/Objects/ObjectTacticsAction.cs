namespace Vellmark.Actions;

/// <summary>Works a level object: the cop stands up, turns to it, reaches for it, and goes back into cover afterwards.</summary>
public abstract class ObjectTacticsAction(Cop cop) : TacticsAction(cop)
{
    protected CellData CopCell => Battle.Grid.GetCellBy2DCoords(Cop.GridX, Cop.GridY)!;

    /// <summary>The point to turn to; by default the way the object on the cop's own cell faces.</summary>
    protected virtual Vector3 Position => InFrontOf(CopCell);

    /// <summary>Whether the object gave what was wanted of it.</summary>
    protected bool Succeeded { get; set; }

    protected Vector3 InFrontOf(CellData cell) => Cop.GridWorldPosition3D + Vector3.Transform(Vector3.UnitZ, cell.ContentRotation);

    protected bool IsOn(CellContent content) => TargetIsSelf && CopCell.Content == content;

    /// <summary>What happens once the cop's hand is on the object.</summary>
    protected abstract IEnumerable<Wait> Use();

    /// <summary>What happens once he is back in cover.</summary>
    protected virtual void AfterUse() { }

    protected sealed override IEnumerable<Wait> OnExecute()
    {
        Begin();
        Succeeded = true;
        yield return Face(Position);
        yield return Reach();
        yield return Wait.For(Use());
        yield return SitDownIfNeeded();
        AfterUse();
        yield return Finish(Succeeded);
    }
}
