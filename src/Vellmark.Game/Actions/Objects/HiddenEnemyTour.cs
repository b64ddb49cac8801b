/*
 * Moves the camera over the enemies in one room who are unseen, alive and not arrested, waiting
 * for its arrival at each. Show is an iterator, so even the subscription to the phase's end
 * happens only once the caller starts stepping through it.
 */
namespace Vellmark.Actions;

static class HiddenEnemyTour
{
    /// <summary>Takes the camera to each free criminal hidden in a room, and leaves him outlined until the phase ends.</summary>
    public static IEnumerable<Wait> Show(Battle battle, int roomId)
    {
        var outlines = new List<OutlineEffect>();
        battle.PhaseController.OnPhaseEnded += ClearOutlines;
        // The copy keeps the loop valid if the unit list changes during a wait.
        foreach (var enemy in battle.PhaseController.EnemyPhase.Units.OfType<Enemy>().ToList())
        {
            if (enemy.IsVisible || enemy.IsArrested || enemy.IsDead
                || battle.Grid.CellRoomIds[battle.Grid.GetCellIndex(enemy.GridX, enemy.GridY)] != roomId)
                continue;
            outlines.AddIfNotNull(OutlineEffectManager.SetOutline(enemy.Node, null, enemy.OutlineColor, handledManually: true));
            yield return Wait.ForCallback(arrived => battle.CameraController.SetTarget(enemy.Node, Vector2.Zero, false, arrived));
        }

        void ClearOutlines()
        {
            // Unsubscribing here makes the clean-up run once per tour.
            battle.PhaseController.OnPhaseEnded -= ClearOutlines;
            outlines.ForEach(outline => outline.ClearOutline());
        }
    }
}
