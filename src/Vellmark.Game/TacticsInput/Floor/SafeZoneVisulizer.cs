/*
 * Initialize builds one inactive marker for each safe-zone cell whose contract is accepted, and
 * OnUpdate then switches the markers on or off. It does so only when ShouldBeVisible or one of the
 * battleground's two safe-zone flags changes, and the battleground decides for each cell.
 */
namespace Vellmark.TacticsInput;

/// <summary>Marks the cells through which units and loot leave the battle, while they can be used.</summary>
public sealed class SafeZoneVisulizer : Component
{
    static readonly Mesh SafeZoneCell = new MeshBuilder()
        .Append(FloorShapes.Plate(), tint: Color.White.WithAlpha(0.35f)).Append(FloorShapes.Brackets())
        .Ring(Vector3.Zero, 0.14f, 0.2f, Color.White, 4).ToMesh();

    readonly List<(CellData Cell, Node Marker)> cells = [];
    Battleground? battleground;
    (bool Visible, bool Normal, bool Special) applied;

    public bool ShouldBeVisible { get; set; }

    public void Initialize(Battle battle)
    {
        battleground = battle.Battleground;
        foreach (var cell in battle.Grid.SafeZoneCells.Select(index => battle.Grid.Cells[index]))
        {
            // Checked only at setup: a cell skipped here has no marker for later updates to switch
            // on.
            if (!GameManager.State.Tactics.HasAcceptedContract(battle.StartData.GetCellContract(cell.PositionX, cell.PositionY)))
                continue;
            var marker = FloorShapes.Add(Node, SafeZoneCell, Theme.Success).Node;
            marker.Active = false;
            marker.Position = cell.PositionWorldSpace3D;
            marker.LocalScale = new Vector3(CellData.CellSize);
            cells.Add((cell, marker));
        }
        ShouldBeVisible = true;
    }

    protected override void OnUpdate()
    {
        if (battleground is null)
            return;
        var wanted = (ShouldBeVisible, battleground.CanUseSafeZone, battleground.CanUseSpecialSafeZone);
        // The stored state starts as all false, which matches the inactive markers, so the first
        // pass with (true, false, false) differs and asks about each cell.
        if (wanted == applied)
            return;
        applied = wanted;
        foreach (var (cell, marker) in cells)
            marker.Active = ShouldBeVisible && battleground.IsActiveSafeZone(cell.PositionX, cell.PositionY);
    }
}
