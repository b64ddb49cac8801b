/*
 * Pairs a unit's grid coordinates so that one assertion compares both.
 */
namespace Vellmark.Tests.Ai;

static class UnitCells
{
    extension(TacticsUnit unit)
    {
        public (int X, int Y) Cell => (unit.GridX, unit.GridY);
    }
}
