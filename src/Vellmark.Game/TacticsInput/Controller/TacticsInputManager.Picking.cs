namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    const float StickDeadZone = 0.1f;
    const float CellMovementMinSpeed = 5;
    const float CellMovementMaxSpeed = 20;
    const float CellMovementAcceleration = 15;

    /// <summary>The floors above the ground, from the top, as a ray from the camera meets them.</summary>
    static readonly (CellHeights Level, float Height)[] UpperFloors =
    [
        (CellHeights.Balcony, CellData.BalconyHeight),
        (CellHeights.Raised, CellData.RaisedHeight),
        (CellHeights.Stairs, CellData.RaisedHeight / 2),
    ];

    /// <summary>The cell that the last click previewed: a click on it again gives the order.</summary>
    CellData? previousSelectedCell;

    /// <summary>A cell clicked while the cop was still busy with his action, to be previewed once he is done.</summary>
    CellData? clickedDuringAction;

    /// <summary>A load takes the outline and the name plate off the selected cell, though the cell may stay the same.</summary>
    bool isHighlightStale;

    /// <summary>Scratch for the walk that tells whether a free cell behind a fellow cop is within reach.</summary>
    readonly List<CellData> floorPath = [];
    float cellMovementSpeed = CellMovementMinSpeed;

    /// <summary>The cell that a press acts on.</summary>
    public CellData? SelectedCell { get; set; }

    /// <summary>The cursor's point in the world: where the pointer hit, or where the stick has moved it.</summary>
    public Vector3 SelectedCellPosition { get; private set; }

    /// <summary>A short click or tap on the map ended in this frame, or the gamepad's confirm button went down.</summary>
    public bool ActionButtonPressed { get; private set; }

    static bool IsGamepadPress => InputManager.UsingGamepad && InputManager.GetButtonDown(InputActions.Submit);

    public CellData? GetCellUnderMouseCursor(float yOffset, out Vector3 hitPosition) =>
        GetCellAtScreenPosition(InputManager.MousePosition, yOffset, out hitPosition);

    /// <summary>
    /// The cell of a figure that shows at a screen point, the nearest if several do; else the cell of the floor there.
    /// A fellow cop's figure gives way to a free cell that the selected cop can walk to, so that a step past him is a step.
    /// The hover, the press and the sniper's scope all ask this, so what is outlined is what a press acts on.
    /// </summary>
    public CellData? GetCellAtScreenPosition(Vector2 screenPosition, float yOffset, out Vector3 hitPosition)
    {
        var cell = GetFloorAtScreenPosition(screenPosition, yOffset, out hitPosition);
        var ray = Camera.GameCamera.ScreenPointToRay(screenPosition);
        if (FigureOnRay(ray, Vector3.Dot(hitPosition - ray.Origin, ray.Direction)) is not var (unit, distance)
            || GivesWayToTheFloor(unit, cell))
            return cell;
        hitPosition = ray.At(distance);
        return battle.Grid[unit.GridX, unit.GridY];
    }

    /// <summary>
    /// The man whose figure shows at a screen point, standing or lying anywhere his body has fallen, the nearest if several do;
    /// else the one on the floor there.
    /// </summary>
    TacticsUnit? UnitAtScreenPosition(Vector2 screenPosition)
    {
        var cell = GetFloorAtScreenPosition(screenPosition, 0, out var hit);
        var ray = Camera.GameCamera.ScreenPointToRay(screenPosition);
        var floorDistance = Vector3.Dot(hit - ray.Origin, ray.Direction);
        var (standing, lying) = (FigureOnRay(ray, floorDistance), LyingFigureOnRay(ray, floorDistance));
        return (standing, lying) switch
        {
            ({ } up, { } down) => up.Distance <= down.Distance ? up.Unit : down.Unit,
            ({ } up, null) => up.Unit,
            (null, { } down) => down.Unit,
            _ => cell is null ? null : Battleground.GetObjectInCell(cell.PositionX, cell.PositionY) as TacticsUnit,
        };
    }

    bool GivesWayToTheFloor(TacticsUnit figure, CellData? floor) =>
        figure is Cop && figure != SelectedCop && SelectedCop is { CanMove: true } cop && floor is not null
        && GridWalkableArea.SeemsFree(Battleground, floor) && MoveOrders.WouldReachWereItFree(cop, floor, floorPath);

    CellData? GetFloorAtScreenPosition(Vector2 screenPosition, float yOffset, out Vector3 hitPosition)
    {
        foreach (var (level, height) in UpperFloors)
        {
            hitPosition = Camera.GameCamera.ScreenToGround(screenPosition, yOffset + height);
            if (battle.Grid.GetCellByWorldCoords(hitPosition) is not { } cell || cell.Height != level)
                continue;
            hitPosition.Y = cell.GetExactHeight(hitPosition.X, hitPosition.Z) + yOffset;
            return cell;
        }
        hitPosition = Camera.GameCamera.ScreenToGround(screenPosition, yOffset);
        return battle.Grid.GetCellByWorldCoords(hitPosition);
    }

    void UpdateSelectedCell()
    {
        if (!CanShowCursor || !CanPlayerAct || CancelSelection || wasPinchZooming || Camera.IsDragging)
        {
            Hud.UnitOverlayInfo.Hide();
            return;
        }
        if ((!InputManager.UsingGamepad || Camera.GamepadInput.Length() > StickDeadZone) && !SniperControl.IsControlling)
            Camera.ResetKeepInViewTarget();

        if (InputManager.UsingGamepad)
        {
            if (SelectedCell is null)
                MoveCursorToCop(SelectedCop);
            MoveSelectedCell(new Vector2(
                InputManager.GetAxis(InputActions.GridHorizontal),
                InputManager.GetAxis(InputActions.GridVertical)));
            Pins.SelectPinUnderCursor(SelectedCellPosition);
        }
        else if (Camera.PanningWasDisabled && !IsChoosingTradingArea)
        {
            // The map is sliding under the pointer. The preview goes, and with it what a second click would confirm,
            // or the first click after the camera comes to rest would give an order on a cell no longer shown.
            // The outline and the name plate of what the cursor was on go too: a cop picked for the player, as the
            // tutorial's steps do, would otherwise stand under the plate of the one selected a frame before him.
            isHighlightStale |= SelectedCell is not null;
            SelectedCell = previousSelectedCell = null;
        }
        else if (ActionButtonPressed || RawInput.Current.Touches.Count > 0)
        {
            SelectedCell = GetCellUnderMouseCursor(0, out var hit);
            SelectedCellPosition = hit;
            clickedDuringAction = null;
        }
        else if (clickedDuringAction is { } early)
        {
            (SelectedCell, SelectedCellPosition, clickedDuringAction) = (early, early.PositionWorldSpace3D, null);
            (previousSelectedCell, isHighlightStale) = (early, true);
        }

        // A cop's cell is looked at again while the cursor rests on it: a refresh takes his highlight away, and he may have left.
        if (SelectedCell != previousSelectedCell || isHighlightStale
            || SelectedCell is { Content: CellContent.Cop } resting
                && Battleground.GetObjectInCell(resting.PositionX, resting.PositionY) is Cop == SelectedCop is not null)
            InteractiveObjects.HighlightObjectOnCursor(SelectedCell);
        isHighlightStale = false;
        if (!InputManager.UsingGamepad && RawInput.Current.Touches.Count == 0)
            PlateUnderPointer();
    }

    /// <summary>
    /// With the mouse the selected cell follows clicks alone, but the name plate, with the words for a man's marks, follows the
    /// pointer: it names whoever the pointer rests on, clicked or not, and goes back to the selected cell's when it leaves him.
    /// </summary>
    void PlateUnderPointer() =>
        Hud.UnitOverlayInfo.Point(Hud.CursorOnMap ? UnitAtScreenPosition(InputManager.MousePosition) : null);

    /// <summary>
    /// Input is held while a cop acts, until he is back in his cover, which is after the shot or the stun has visibly landed.
    /// A click on the map then is the first of the two that the next order takes, instead of being lost.
    /// </summary>
    void KeepClickDuringAction()
    {
        if (SelectedCop is { IsExecutingAction: true } && !InputManager.UsingGamepad && !BaseTacticsCutscene.Playing
            && !WindowManager.AnyWindowOpen && !battle.Mission.GameEnded && Hud.CheckMouseClick() && Hud.CursorOnMap
            && !Camera.IsDragging)
            clickedDuringAction = GetCellUnderMouseCursor(0, out _);
    }

    void MoveSelectedCell(Vector2 direction)
    {
        var isMoving = direction.Length() > StickDeadZone;
        cellMovementSpeed = isMoving ? MathF.Min(cellMovementSpeed + CellMovementAcceleration * Time.Delta, CellMovementMaxSpeed) : CellMovementMinSpeed;
        if (!isMoving)
            return;

        var view = Camera.GameCamera.Node;
        var heading = (view.Up * direction.Y + view.Right * direction.X).Flat().Normalized();
        var point = SelectedCellPosition + heading * Time.Delta * cellMovementSpeed;
        Camera.ClampPositionToCameraLimits(ref point.X, ref point.Z);
        if (battle.Grid.GetCellByWorldCoords(point) is { } cell)
            (SelectedCell, point.Y) = (cell, cell.GetExactHeight(point.X, point.Z));
        SelectedCellPosition = point;

        if (Camera.GamepadInput.Length() < StickDeadZone)
            Camera.KeepInView(CellCursor.Node);
    }
}
