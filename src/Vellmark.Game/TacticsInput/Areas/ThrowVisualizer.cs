/*
 * Draws the cells around the unit that pass CanThrowTo, the same test ThrowEffectVisualizer puts
 * to the aimed cell. Initialize must come before ShowThrowArea, which reads the battle's grid.
 */
namespace Vellmark.TacticsInput;

/// <summary>Shows where a grenade can be thrown.</summary>
public sealed class ThrowVisualizer(FloorArea area) : Component
{
    Battle battle = null!;

    public void Initialize(Battle owner) => battle = owner;

    public void ShowThrowArea(TacticsUnit unit, int minRange, int maxRange) => area.Show(battle.Grid, unit.GridX, unit.GridY, maxRange,
        cell => battle.Battleground.CanThrowTo(unit, cell.PositionX, cell.PositionY, minRange, maxRange));

    public void HideThrowArea() => area.Hide();
}
