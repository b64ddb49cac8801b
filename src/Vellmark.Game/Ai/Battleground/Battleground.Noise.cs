namespace Vellmark.Ai;

// What gives the squad away: noise, footsteps and trip wires.
public sealed partial class Battleground
{
    const float FootstepRange = 1.5f;

    /// <summary>Tells the level that a cop has entered a cell.</summary>
    /// <returns>The armed trap that he has stepped on, if any.</returns>
    public TacticsTrap? RegisterCopMovement(Cop cop)
    {
        UpdateAllRoofs();
        if (!cop.HasInvisibilityBuff)
        {
            RegisterNoise(cop.GridX, cop.GridY, NoiseTypes.Quiet, FootstepRange);
            foreach (var enemy in Listeners)
                enemy.RegisterCop(cop);
        }
        return Traps.Find(trap => trap.IsActive && trap.GridX == cop.GridX && trap.GridY == cop.GridY);
    }

    public void CheckForTripWire(CellData from, CellData to)
    {
        var edge = Grid.GetEdgeIndexBetweenCells(from.PositionX, from.PositionY, to.PositionX, to.PositionY);
        if (edge != -1 && Grid.EdgesTripwired[edge] && !Phases.AlarmIsRaised)
            Phases.RaiseAlarmForAll();
    }

    /// <param name="range">In cells; a criminal at exactly that distance hears nothing.</param>
    public void RegisterNoise(int x, int y, NoiseTypes noise, float range)
    {
        foreach (var enemy in Listeners.Where(enemy => Earshot(enemy, x, y) < range * CellData.CellSize))
        {
            switch (noise)
            {
                case NoiseTypes.Loud or NoiseTypes.Gunshot when !enemy.OnlyAlertedByCops:
                    enemy.PutInAlertState(x, y, true);
                    break;
                case NoiseTypes.Generic when !enemy.OnlyAlertedByCops:
                case NoiseTypes.Quiet when CanHearQuietSound(enemy, x, y):
                    enemy.RegisterSuspiciousActivity(x, y, true);
                    break;
                case < NoiseTypes.Generic or > NoiseTypes.Gunshot:
                    throw new ArgumentOutOfRangeException(nameof(noise), $"invalid noise type: {noise}");
            }
        }
    }

    /// <summary>A quiet sound passes open doors and fences, and nothing that gives cover.</summary>
    public bool CanHearQuietSound(TacticsUnit unit, int x, int y) =>
        Distance(unit, x, y) <= unit.MaxViewDistance
        && Cast(unit.GridX, unit.GridY, x, y, reversePriority: true).TrueForAll(edge => Grid.GetCoverOnEdge(edge) == CoverTypes.None);

    /// <summary>Has every criminal take a look at the cell, if he can.</summary>
    public void RegisterSuspiciousActivity(int x, int y)
    {
        foreach (var enemy in Listeners)
            enemy.RegisterSuspiciousActivity(x, y, true);
    }

    /// <summary>
    /// From where he stands, up on his floor, to the ground under the noise: a man on a balcony is far from the street below.
    /// He hears from his cell, not from where a step has got him this frame, so that who hears does not hang on the frame rate.
    /// </summary>
    static float Earshot(TacticsObject listener, int x, int y) =>
        Vector3.Distance(listener.GridWorldPosition3D, CellData.GetCellWorldPos3D(x, y));

    IEnumerable<Enemy> Listeners => Enemies.Where(enemy => enemy.IsConscious && enemy.IsActiveOnGround);
}
