namespace Vellmark.Actions;

public sealed partial class TacticsSniperControl
{
    Vector3? lastCameraPosition;
    Enemy? target;
    TacticsRoof? sniperRoof;
    int sniperRoomId;

    /// <summary>The crosshair has something to shoot or scout, which is all that the tutorial's sniper step waits for.</summary>
    public bool CursorOverTutorialRoom => IsControlling && (target is not null || sniperRoomId != 0);

    void Aim()
    {
        var view = Camera.GameCamera;
        var cell = battle.InputManager.GetCellAtScreenPosition(view.PixelSize / 2, GroundOffset, out var aimPoint);
        cameraTarget!.Position = aimPoint;
        if (lastCameraPosition == view.Node.Position)
            return;
        lastCameraPosition = view.Node.Position;

        var roomId = cell is null ? 0 : battle.Grid.GetRoomId(cell.PositionX, cell.PositionY);
        var unavailable = Fog.NoSniperScoutRoomIds.Contains(roomId);
        target = cell is null || unavailable ? null : TargetOn(cell);
        if (target is null)
            LookUnder(cell is null ? null : battle.Battleground.GetRoof(battle.Grid.CellRoofAreas[battle.Grid.GetCellIndex(cell)]));
        Highlight(target is not null || unavailable || Fog.IsRoomVisible(roomId) ? 0 : roomId);

        CrossHair.CanScout = sniperRoomId != 0;
        CrossHair.CanShoot = target is not null;
        CrossHair.Lead = unavailable && cell is not null ? NearestOpening(cell) : null;
        CrossHair.Show(cameraTarget, target is not null, sniperRoomId != 0, unavailable);
    }

    /// <summary>The nearest place that his post does look into: a room still under the fog, or a criminal he could shoot.</summary>
    Vector3? NearestOpening(CellData from)
    {
        var (nearest, distance) = ((CellData?)null, int.MaxValue);
        foreach (var (index, cell) in battle.Grid.Cells.Index())
        {
            var roomId = battle.Grid.CellRoomIds[index];
            if (roomId != 0 && !Fog.NoSniperScoutRoomIds.Contains(roomId) && !Fog.IsRoomVisible(roomId))
                Consider(cell);
        }
        foreach (var enemy in battle.Battleground.Enemies)
        {
            if (battle.Grid.GetCellBy2DCoords(enemy.GridX, enemy.GridY) is { } cell && TargetOn(cell) == enemy
                && !Fog.NoSniperScoutRoomIds.Contains(battle.Grid.GetRoomId(enemy.GridX, enemy.GridY)))
                Consider(cell);
        }
        return nearest?.PositionWorldSpace3D + GroundOffset * Vector3.UnitY;

        void Consider(CellData cell)
        {
            var (dx, dy) = (cell.PositionX - from.PositionX, cell.PositionY - from.PositionY);
            if (dx * dx + dy * dy < distance)
                (nearest, distance) = (cell, dx * dx + dy * dy);
        }
    }

    Enemy? TargetOn(CellData cell) =>
        battle.Battleground.GetObjectInCell(cell.PositionX, cell.PositionY)
            is Enemy { IsDead: false, IsInSafeZone: false, IsVisible: true, CanBeKilled: true } enemy ? enemy : null;

    /// <summary>Lifts a roof for the scope, and puts back the one lifted before.</summary>
    void LookUnder(TacticsRoof? roof)
    {
        if (roof == sniperRoof)
            return;
        sniperRoof?.SetVisibility(true);
        sniperRoof = roof is not null && (roof.IsVisible || roof == battle.InputManager.PathVisualizer.RoofBeingLookedAt) ? roof : null;
        sniperRoof?.SetVisibility(false);
    }

    /// <summary>Paints a room as the one to scout; 0 paints none.</summary>
    void Highlight(int roomId)
    {
        if (roomId == sniperRoomId)
            return;
        if (sniperRoomId != 0)
            Fog.RestRoomFogOfWar(sniperRoomId);
        sniperRoomId = roomId;
        if (roomId != 0)
            Fog.BeginRoomHighlight(roomId);
    }
}
