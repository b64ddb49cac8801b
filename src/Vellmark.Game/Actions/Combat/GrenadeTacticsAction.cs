/*
 * Lets the player pick a cell, throws a stun grenade there and stuns the units that the blast
 * reaches. OnExecute waits for the choice before it begins the action, then for the landing before
 * Blast scans the cells. Stun handles one unit and returns its experience, which Blast adds up for
 * a single award.
 */
namespace Vellmark.Actions;

/// <summary>Stuns everyone round a cell of the player's choosing, cops and civilians included.</summary>
public sealed class GrenadeTacticsAction(Cop cop) : TacticsAction(cop)
{
    const float SettleSeconds = 1;

    public override TacticsActions ActionType => TacticsActions.StunGrenade;
    public override bool IsAvailable => TargetIsSelf;
    public override bool IsActive => HasFreeHands && Cop.Items.Contains(TacticsItems.StunGrenade);

    protected override IEnumerable<Wait> OnExecute()
    {
        var minRange = Tuning.StunGrenadeThrowRangeMin;
        var maxRange = Tuning.StunGrenadeThrowRangeMax;
        // Stays negative unless the selection callback brings a real cell.
        var (x, y) = (-1, -1);
        Battle.CameraController.ResetTarget();
        yield return Wait.ForCallback(chosen => Battle.InputManager.SelectGrenadeThrowTarget(
            minRange, maxRange, Tuning.StunGrenadeAoERange, (cellX, cellY) =>
            {
                (x, y) = (cellX, cellY);
                chosen();
            }));
        // Leaves before Begin, so a selection without a cell costs no grenade and reaches no
        // Finish.
        if (x < 0 || y < 0)
            yield break;

        Begin();
        yield return Wait.ForCallback(landed => Cop.DoGrenadeThrow(x, y, minRange, maxRange, landed, null));
        VibrationManager.PlayVibration(VibrationTypes.BigHit);
        Blast(x, y);
        Cop.Items.Remove(TacticsItems.StunGrenade);
        yield return Wait.Seconds(SettleSeconds);
        yield return Finish(overrideX: x, overrideY: y);
    }

    void Blast(int x, int y)
    {
        var range = Tuning.StunGrenadeAoERange;
        var experience = 0;
        // Scans a square of 2 * range + 1 cells a side: a range of 1 gives 9 cells, a range of 2
        // gives 25. CanGrenadeAffect then decides which of them count, and is asked before the
        // cell's object is looked up.
        for (var cellX = x - range; cellX <= x + range; cellX++)
        {
            for (var cellY = y - range; cellY <= y + range; cellY++)
            {
                if (Battleground.CanGrenadeAffect(x, y, cellX, cellY, range)
                    && Battleground.GetObjectInCell(cellX, cellY) is TacticsUnit unit)
                    experience += Stun(unit);
            }
        }
        if (experience > 0)
            Cop.GainXP(experience, ActionCategory.Neutral);
    }

    /// <summary>Stuns the unit if it is on its feet and free, and answers the experience that this earns.</summary>
    int Stun(TacticsUnit unit)
    {
        if (unit.IsLyingOnGround || unit.IsInSafeZone || unit.IsCarrying || unit.IsBeingCarried || unit is Enemy { IsArrested: true })
            return 0;
        var isStrong = unit is Enemy { IsStrong: true };
        if (!isStrong)
            Mark(unit, OverlayMarkers.Grenade);
        unit.GetStunned(Tuning.StunDurationGrenade, false, Cop, false);
        // Cops and civilians are stunned like the rest but earn nothing.
        return isStrong ? Tuning.ExpGainStrongStun : unit is Enemy ? Tuning.ExpGainNormalStun : 0;
    }
}
