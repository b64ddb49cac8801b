namespace Vellmark.Actions;

/// <summary>Lifts a body or a loot box from a neighbouring cell.</summary>
public sealed class CarryTacticsAction(Cop cop) : CarryingTacticsAction(cop)
{
    bool isActive;

    public override TacticsActions ActionType => TacticsActions.Carry;
    public override bool IsActive => isActive;

    /// <summary>What to pick up; without it the player is asked for a cell.</summary>
    public TacticsObject? OverrideObejct { get; set; }

    public static void DoSafeZoneTutorial(Battle battle, Action? callback) => TutorialHints.ShowSafeZones(battle, callback);

    public override void SetTarget(TacticsObject target)
    {
        base.SetTarget(target);
        isActive = TargetIsSelf && !Cop.IsCarrying && CanPay && Cop.NoSignificantInjury
            && AnySideNeighbour((x, y) => Battleground.CanPickup(Cop.GridX, Cop.GridY, x, y));
    }

    protected override IEnumerable<Wait> OnExecute() =>
        OverrideObejct is { } load ? PickUp(load) : WithChosenCell(pickingUp: true, (x, y) => PickUp(Battleground.GetObjectInCell(x, y)!));

    IEnumerable<Wait> PickUp(TacticsObject load)
    {
        Battle.TacticsUI.ObjectPinManager.ClearAllPins();
        Begin();
        yield return Face(load.Node.Position, finishCompletely: true);
        yield return Wait.For(DoPickUp(load));
        yield return Wait.ForCallback(done => DoSafeZoneTutorial(Battle, done));
        yield return FinishCarrying();
    }

    /// <summary>Lifts the load, and shows where it is wanted when its mission asks for that.</summary>
    IEnumerable<Wait> DoPickUp(TacticsObject load)
    {
        Battle.Mission.OnObjectPickedUp(load);
        if (load is TacticsUnit body)
        {
            yield return Wait.ForCallback(done => Cop.PickUpBody(body, done));
        }
        else
        {
            yield return Wait.ForCallback(Cop.SwitchToEmptyHanded);
            yield return Wait.ForCallback(done => Cop.PickUpBox((TacticsLootBox)load, done));
        }

        if (load is Enemy { ShowSafeZoneOnCollect: true } or Civilian { ShowSafeZoneOnCollect: true }
            or TacticsLootBox { Data.ShowSafeZoneOnCollect: true })
            yield return Wait.For(CameraFocusRecursive());
    }

    /// <summary>Takes the camera past each safe zone marked for it, and back to the cop.</summary>
    IEnumerable<Wait> CameraFocusRecursive()
    {
        foreach (var cell in Battle.Grid.SafeZoneCells.Select(index => Battle.Grid.Cells[index]))
        {
            if (!cell.SafeZoneCameraFocus || !Battleground.IsActiveSafeZone(cell.PositionX, cell.PositionY))
                continue;
            var spot = new Node("SafeZoneFocus") { LocalPosition = cell.PositionWorldSpace3D }.Spawn();
            yield return Show(spot, autoReset: true);
            spot.Destroy();
        }
        yield return Show(Cop.Node, autoReset: true);
    }
}
