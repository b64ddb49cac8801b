namespace Vellmark.Missions;

/// <summary>A thing on the floor of a cell that blocks nobody, and blinks when the squad finds it.</summary>
public abstract class SpottableObject : TacticsObject
{
    static readonly Color OutlineColor = new(0.675f, 0.17f, 0.17f);

    public CellData Cell => Battle.Grid[GridX, GridY];
    public override bool BlocksCell => false;

    public virtual void Initialize(Battle battle, CellData cell)
    {
        Reset();
        Initialize(battle);
        PlaceOn(cell);
    }

    /// <returns>Whether it has just come into view.</returns>
    protected bool Reveal()
    {
        if (IsVisible)
            return false;
        IsVisible = true;
        if (Node.IsActiveInScene)
            StartTask(ShowBlinkingOutline(OutlineColor));
        return true;
    }
}
