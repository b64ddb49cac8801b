/*
 * Carries a walk from order to arrival. MoveCop plans it and hands it to DoCopMovement, either
 * directly or through the guardian's question in DoCopWatch. DoCopMovement sets the cursor and
 * camera and starts the cop along the path, and OnMoveFinished refreshes what his new position
 * changes.
 */
namespace Vellmark.TacticsInput;

public sealed partial class TacticsInputManager
{
    /// <summary>
    /// Filled by MoveCop and read again by DoCopMovement, possibly many frames later, after the
    /// guardian's question.
    /// </summary>
    readonly List<CellData> path = [];

    /// <summary>Orders a walk. If the cop's guardian sees it leading into a criminal's view, the player is asked first.</summary>
    public void MoveCop(Cop cop, int x, int y)
    {
        if (!cop.CanMove)
            return;
        // Plan writes the route into path and returns its cost in action points; 0 means there is
        // no walk to make, so the code below can rely on a last cell.
        var cost = MoveOrders.Plan(cop, battle.Grid[x, y], path);
        if (cost == 0)
        {
            Refuse(cop);
            Log.Info("No path found");
            return;
        }

        Pins.ClearAllPins();
        SoundEffectManager.PlaySound("TacticsChooseDestination", isUI: false, randomizeVolume: true);
        TacticsCallOuts.Confirmation(cop);
        if (cop is { HasInvisibilityBuff: false, CopWatchingThisUnit: { IsConscious: true, IsActiveOnGround: true } guardian }
            && GetEnemyThatWillSeeTheCop(cop, path, cost) is { } enemy)
            StartTask(DoCopWatch(cop, guardian, enemy, cost));
        else
            DoCopMovement(cop, cost);
    }

    void DoCopMovement(Cop cop, int cost)
    {
        PathVisualizer.DestinationSelected();
        Camera.SetTarget(cop.Node, MenuOffset, false);

        // The put-down pin hangs over the spot that the cop is leaving.
        if (cop.IsCarrying)
            Pins.ClearAllPins();
        SelectedCell = path[^1];
        SelectedCellPosition = SelectedCell.PositionWorldSpace3D;
        CellCursor.Show(SelectedCellPosition, SelectedCellPosition);
        PathVisualizer.OnCopStartedMoving(cop);
        cop.FollowPath(path, cost, null, () => OnMoveFinished(cop), false);
    }

    void OnMoveFinished(Cop cop)
    {
        cop.UpdateBeingWatched();
        ClearGuardianOutlineForVisibleEnemies();
        PathVisualizer.OnCopFinishedMoving();
        Camera.ResetTarget();
        // A cop with no points left can't use anything nearby, so the outlines go instead of being
        // refreshed.
        if (cop.ActionPoints <= 0)
            InteractiveObjects.ClearAllOutlines();
        else
            InteractiveObjects.UpdateForCop(cop, forced: false);
        tutorialActionDoneCallback?.Invoke();
        if (cop.Cover.IsInCover)
            SoundEffectManager.PlaySound3D("TacticsTakeCover", cop.Node.Position);
        battle.Mission.CheckMissionState();
        DoLootCallout(cop);
    }

    /// <summary>
    /// One walk brings at most one callout, with lootables before boxes; the mark is set on the
    /// found one alone.
    /// </summary>
    void DoLootCallout(Cop cop)
    {
        if (Battleground.Lootables.FirstOrDefault(lootable => lootable.ShouldGetACallout) is { } lootable)
            lootable.HasBeenSpotted = true;
        else if (Battleground.LootBoxes.FirstOrDefault(box => box.ShouldGetACallout) is { } box)
            box.HasBeenSpotted = true;
        else
            return;
        TacticsCallOuts.LootSpotted(cop);
    }
}
