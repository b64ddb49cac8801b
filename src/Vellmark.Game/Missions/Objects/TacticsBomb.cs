namespace Vellmark.Missions;

/// <summary>A bomb that a cop must find and defuse from its cell. Once seen, it stays shown.</summary>
public sealed partial class TacticsBomb : SpottableObject
{
    /// <summary>In the church the bombs lie under the pews.</summary>
    static readonly Vector3 ChurchOffset = new(0, 0, -0.9f);

    public bool IsDefused { get; private set; }
    public bool IsExploded { get; private set; }
    public Vector3 MeshCenter { get; private set; }

    public override bool CanUnitStopOnCell => true;

    public override void Initialize(Battle battle, CellData cell)
    {
        base.Initialize(battle, cell);
        if (World.Current.Scene.Name == "Church")
            Node.Position += ChurchOffset;
        MeshCenter = Node.GetInChildren<Renderer>()?.Bounds.Center ?? Node.Position;
    }

    public void Defuse() => LoadFromSavedState(isDefused: true);

    public void Exploded() => IsExploded = true;

    /// <summary>An explosion ends the mission, so no saved battle has had one.</summary>
    public void LoadFromSavedState(bool isDefused) => (IsDefused, IsExploded, Node.Active) = (isDefused, false, !isDefused);

    /// <returns>Whether it has just come into view.</returns>
    public bool UpdateVisibility(Cop? cop) => !IsVisible && Battle.Battleground.IsObjectVisible(this) && Reveal();
}
