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
        // Off the level there is nothing to aim at: what the scope offered stays, and the next frame looks again.
        if (lastCameraPosition == view.Node.Position || cell is null)
            return;
        lastCameraPosition = view.Node.Position;

        var roomId = battle.Grid.GetRoomId(cell.PositionX, cell.PositionY);
        var unavailable = Fog.NoSniperScoutRoomIds.Contains(roomId);
        target = unavailable ? null : TargetOn(cell);
        if (target is null)
            LookUnder(battle.Battleground.GetRoof(battle.Grid.CellRoofAreas[battle.Grid.GetCellIndex(cell)]));
        Highlight(target is not null || unavailable || Fog.IsRoomVisible(roomId) ? 0 : roomId);

        CrossHair.CanScout = sniperRoomId != 0;
        CrossHair.CanShoot = target is not null;
        CrossHair.Show(cameraTarget, target is not null, sniperRoomId != 0, unavailable);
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
