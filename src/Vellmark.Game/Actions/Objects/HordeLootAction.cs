namespace Vellmark.Actions;

/// <summary>Opens a supply crate in horde mode.</summary>
public sealed class HordeLootAction(Cop cop) : ObjectTacticsAction(cop)
{
    public override TacticsActions ActionType => TacticsActions.HordeLoot;
    public override int ActionPointCost => 0;

    /// <summary>The crate to open; the pin sets it before executing.</summary>
    public TacticsHordeLoot? Loot { get; set; }

    protected override Vector3 Position => Loot!.Node.Position;

    protected override IEnumerable<Wait> Use()
    {
        Loot!.Collect(Cop);
        return [];
    }
}
