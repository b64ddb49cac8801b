namespace Vellmark.TacticsInput;

// The modes in which an action has the player choose a cell or a unit. Each calls back once; a cancel gives (-1, -1) or no unit.
public sealed partial class TacticsInputManager
{
    public ThrowVisualizer ThrowVisualizer = null!;
    public ThrowEffectVisualizer ThrowEffectVisualizer = null!;
    public CarryingAreaVisualizer CarryVisualizer = null!;
    public TradingAreaVisualizer TradingVisualizer = null!;

    AreaMode? areaMode;

    enum AreaKinds { Grenade, PickUp, PutDown, Trade, Clip }

    /// <summary>What a press on a cell comes to.</summary>
    enum Verdict { Ignore, Cancel, AcceptOnSecondPress, Accept }

    public bool IsDoingAreaAction => areaMode is not null;
    public bool IsThrowingGrenade => areaMode?.Kind == AreaKinds.Grenade;
    public bool IsChoosingCarryArea => areaMode?.Kind is AreaKinds.PickUp or AreaKinds.PutDown;
    public bool PickingUp => areaMode?.Kind == AreaKinds.PickUp;
    public bool IsChoosingTradingArea => areaMode?.Kind == AreaKinds.Trade;
    public bool PickingThrowClipTarget => areaMode?.Kind == AreaKinds.Clip;

    bool IsAreaModeCancelled =>
        InputManager.CancelOrRightClick
        || TouchInputManager.IsDoubleTap || Hud.InteractingWithTopButtons || battle.PhaseController.CurrentSide == TeamSide.Enemy;

    public void SelectGrenadeThrowTarget(int minRange, int maxRange, int effectRange, Action<int, int> callback)
    {
        var cop = SelectedCop!;
        ThrowVisualizer.ShowThrowArea(cop, minRange, maxRange);
        Enter(new AreaMode(AreaKinds.Grenade, callback,
            (_, _) => ThrowEffectVisualizer.ValidEffectArea ? Verdict.AcceptOnSecondPress : Verdict.Cancel)
        {
            Preview = (x, y) => ThrowEffectVisualizer.ShowEffectArea(cop, x, y, minRange, maxRange, effectRange),
        });
    }

    public void SelectCarryTarget(bool pickingUp, Action<int, int> callback)
    {
        var cop = SelectedCop!;
        CarryVisualizer.Show(cop);
        Enter(new AreaMode(pickingUp ? AreaKinds.PickUp : AreaKinds.PutDown, callback, (x, y) =>
            (pickingUp ? Battleground.CanPickup(cop.GridX, cop.GridY, x, y) : Battleground.CanPutDown(cop.GridX, cop.GridY, x, y))
                ? Verdict.Accept
                : Verdict.Ignore));
    }

    public void SelectTradingTarget(Action<int, int, TacticsObject?> callback)
    {
        var cop = SelectedCop!;
        TradingVisualizer.Show(cop);
        Enter(new AreaMode(AreaKinds.Trade, (x, y) => callback(x, y, ObjectAt(x, y)), (x, y) =>
            Battleground.CanTrade(cop.GridX, cop.GridY, x, y) || areaMode!.FirstPress != SelectedCell
                ? Verdict.AcceptOnSecondPress
                : Verdict.Cancel));
    }

    public void SelectThrowClipTarget(Action<TacticsUnit?> callback)
    {
        var cop = SelectedCop!;
        Enter(new AreaMode(AreaKinds.Clip, (x, y) => callback(ObjectAt(x, y) as TacticsUnit), (x, y) =>
            ObjectAt(x, y) is TacticsUnit unit && Battleground.CanThrowClipTo(cop, unit) ? Verdict.Accept : Verdict.Cancel));
    }

    /// <summary>
    /// Which of the 3 x 3 cells around a unit, indexed [dx + 1, dy + 1], lie on the unit's own floor height;
    /// without diagonals only the four at its sides can, so its own cell stays false.
    /// </summary>
    public static bool[,] GetSurroundedCellHeights(TacticsUnit unit, bool allowDiagonal)
    {
        var grid = unit.Battle.Grid;
        var height = grid[unit.GridX, unit.GridY].Height;
        var cells = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((allowDiagonal || (dx == 0) != (dy == 0))
                    && grid.GetCellBy2DCoords(unit.GridX + dx, unit.GridY + dy) is { } cell && cell.Height == height)
                    cells[dx + 1, dy + 1] = true;
            }
        }
        return cells;
    }

    TacticsObject? ObjectAt(int x, int y) => battle.Grid.IsInside(x, y) ? Battleground.GetObjectInCell(x, y) : null;

    void Enter(AreaMode mode)
    {
        areaMode = mode;
        WalkableVisualizer.CanShow = false;
        PathVisualizer.HidePath();
        InteractiveObjects.Clear();
    }

    /// <summary>Runs the frame of a targeting mode or leaves it to the sniper; false when there is neither.</summary>
    bool UpdateAreaActions()
    {
        if (areaMode is not { } mode)
            return SniperControl.IsControlling;
        if (IsAreaModeCancelled)
        {
            CancelAreaMode();
            return true;
        }

        UpdateSelectedCell();
        if ((previousSelectedCell = SelectedCell) is not { } cell)
        {
            CellCursor.Hide();
            ThrowEffectVisualizer.HideEffectArea();
            // A trade's partner is pressed twice in a row; a press off the map between the two starts it over.
            if (ActionButtonPressed && mode.Kind == AreaKinds.Trade)
                mode.FirstPress = null;
            return true;
        }
        CellCursor.Show(cell.PositionWorldSpace3D, cell.PositionWorldSpace3D);
        mode.Preview?.Invoke(cell.PositionX, cell.PositionY);
        if (ActionButtonPressed && !CancelSelection)
            Press(mode, cell);
        return true;
    }

    void Press(AreaMode mode, CellData cell)
    {
        switch (mode.Judge(cell.PositionX, cell.PositionY))
        {
            case Verdict.Cancel:
                CancelAreaMode();
                break;
            case Verdict.AcceptOnSecondPress when mode.FirstPress != cell:
                mode.FirstPress = cell;
                break;
            case Verdict.Accept or Verdict.AcceptOnSecondPress:
                // Whom a pick-up, a trade or a clip is for is decided; a grenade's cell and a put-down's are only places.
                if (mode.Kind is not (AreaKinds.Grenade or AreaKinds.PutDown))
                {
                    OutlineEffectManager.ClearAllAutoOutlines();
                    Hud.UnitOverlayInfo.Hide();
                }
                FinishAreaMode(cell.PositionX, cell.PositionY);
                break;
        }
    }

    void CancelAreaMode() => FinishAreaMode(-1, -1);

    void FinishAreaMode(int x, int y)
    {
        if (areaMode is not { } mode)
            return;
        areaMode = null;
        ThrowVisualizer.HideThrowArea();
        ThrowEffectVisualizer.HideEffectArea();
        CarryVisualizer.Hide();
        TradingVisualizer.Hide();
        mode.Callback(x, y);

        // Forced: a refresh asked for while the mode ran (a lesson's hint asks every frame) noted the cop's state but marked
        // nothing, and an ordinary refresh would find that state unchanged and leave him without pins.
        WalkableVisualizer.CanShow = !Camera.IsDoingZoom;
        InteractiveObjects.UpdateForCop(SelectedCop, forced: true);
    }

    sealed record AreaMode(AreaKinds Kind, Action<int, int> Callback, Func<int, int, Verdict> Judge)
    {
        public Action<int, int>? Preview { get; init; }
        public CellData? FirstPress { get; set; }
    }
}
