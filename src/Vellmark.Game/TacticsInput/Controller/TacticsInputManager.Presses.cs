namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    /// <summary>
    /// A press acts only on a cell that was selected already, so a first click previews an order and a second gives it.
    /// For the mouse only a click selects: the cursor put on a cop, or left on a cell by an order, awaits a click of its own.
    /// The stick and the finger carry the cursor, so what they point at is selected.
    /// </summary>
    void DoCellInteraction()
    {
        if (Hud.ModalUIVisible || ActionButtonPressed && PressPins() || SelectedCell is not { } cell)
            return;
        if (cell != previousSelectedCell)
        {
            if (ActionButtonPressed || InputManager.CurrentDevice != InputDevices.MouseAndKeyboard)
                previousSelectedCell = cell;
        }
        else if (ActionButtonPressed && SelectedCop is { } cop && CanPlayerAct)
            PressCell(cop, cell);
        else if (ActionButtonPressed)
            Log.Info("selected cop is null || selected cop is moving || selected cop is executing action");
    }

    /// <summary>Lets the pins have the press first, and tells whether they took it.</summary>
    bool PressPins()
    {
        if (InputManager.UsingGamepad)
            return Pins.AnyPinOpen || Pins.OpenSelectedPin();
        if (Pins.IsMouseOverAnyPin())
            return true;
        var anyOpen = Pins.AnyPinOpen;
        Pins.CloseAllPins();
        return anyOpen;
    }

    void PressCell(Cop cop, CellData cell)
    {
        if (ExecutingTutorialAction is { } step)
        {
            if (cell.PositionX != step.X || cell.PositionY != step.Y)
            {
                Refuse(cop);
                return;
            }
            if (step.LinkToPin)
            {
                Pins.GetPinNear(cell.PositionWorldSpace3D)?.Open();
                return;
            }
            cop.SetTutorialAction(step.AllowedAction);
        }

        // Asked again because units may have come or gone since the cursor arrived.
        var target = InteractiveObjects.HighlightObjectOnCursor(cell);
        OutlineEffectManager.ClearAllAutoOutlines();
        Hud.UnitOverlayInfo.Hide();
        if (!InputManager.UsingGamepad && GetCellUnderMouseCursor(0, out _) != cell)
            return;

        if (target is { IsVisible: true } and not TacticsBomb)
            PressObject(cop, target);
        else
            PressGround(cop, cell);
    }

    void PressObject(Cop cop, TacticsObject target)
    {
        switch (target)
        {
            case { CanUnitStopOnCell: true }:
                OrderMove(cop, target.GridX, target.GridY);
                break;
            case Enemy enemy when !cop.IsCarrying && enemy is not { IsLookoutGuy: true, RemainingFreezeTurns: > 0 }:
                if (Battleground.CanShoot(cop, enemy, cop.CurrentInteractionRange, false))
                    OpenTargetMenu(cop, enemy);
                break;
            case Cop when target == cop:
                OpenTargetMenu(cop, cop);
                break;
            case Cop { IsDead: false, Injury: not InjuryBodyParts.Torso, RemainingStunnedTurns: <= 0 } other:
                PlayerPhase.SelectUnit(other);
                break;
        }
    }

    void PressGround(Cop cop, CellData cell)
    {
        var (x, y) = (cell.PositionX, cell.PositionY);
        switch (Battleground.GetObjectInCell(x, y))
        {
            case Civilian { IsCovered: true }:
                OpenMenu(cop, cop.GetActions(cell));
                break;
            case Cop { IsDead: false } other:
                Hud.BottomPanel.ShowOtherCop(other);
                break;
            default:
                OrderMove(cop, x, y);
                break;
        }
    }

    /// <summary>The cop says no, and the cursor crosses out the cell, so that the player sees why nothing happened.</summary>
    void Refuse(Cop cop)
    {
        TacticsCallOuts.Refuse(cop);
        CellCursor.ShowRefusal();
    }

    void OrderMove(Cop cop, int x, int y)
    {
        // A step that wants a pin or a menu on this cell must not be finished by walking there.
        if (!Battleground.CanUnitStopOnCell(x, y) || ExecutingTutorialAction is { AllowedAction: not TacticsActions.Move })
        {
            Refuse(cop);
            return;
        }
        tutorialActionStartCallback?.Invoke();
        MoveCop(cop, x, y);
        previousSelectedCell = null;
    }
}
