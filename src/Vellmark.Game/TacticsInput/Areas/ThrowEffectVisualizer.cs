/*
 * Follows the aimed cell during a grenade throw: it draws the cells the blast can affect, hangs a
 * marker on the cursor and keeps in ValidEffectArea whether the throw is possible. Initialize must
 * supply the battle before ShowEffectArea is called.
 */
namespace Vellmark.TacticsInput;

/// <summary>Shows whom a grenade aimed at the cursor would reach.</summary>
public sealed class ThrowEffectVisualizer(FloorArea area, Node cellCursor) : Component
{
    const float MarkerOffset = -50;

    Battle battle = null!;
    UnitMarker? marker;
    (int X, int Y)? shownAt;

    /// <summary>The cell last shown can be thrown to.</summary>
    public bool ValidEffectArea { get; private set; }

    public void Initialize(Battle owner) => battle = owner;

    public void ShowEffectArea(TacticsUnit unit, int grenadeX, int grenadeY, int minRange, int maxRange, int effectRange)
    {
        // The preview may ask again every frame, so an unchanged cell is not redrawn. Only the
        // cell is compared: a new unit or range takes effect on the same cell only after
        // HideEffectArea has cleared shownAt.
        if (shownAt == (grenadeX, grenadeY))
            return;
        var battleground = battle.Battleground;
        ValidEffectArea = battleground.CanThrowTo(unit, grenadeX, grenadeY, minRange, maxRange);
        // Hiding also clears shownAt, so a cell out of reach is tested anew on each call.
        if (!ValidEffectArea)
        {
            HideEffectArea();
            return;
        }
        shownAt = (grenadeX, grenadeY);
        area.Show(battle.Grid, grenadeX, grenadeY, effectRange,
            cell => battleground.CanGrenadeAffect(grenadeX, grenadeY, cell.PositionX, cell.PositionY, effectRange));
        marker ??= UnitOverlayInfoManager.AddPermanentMarker(cellCursor, OverlayMarkers.Grenade, MarkerOffset);
    }

    public void HideEffectArea()
    {
        area.Hide();
        if (marker is not null)
            UnitOverlayInfoManager.RemovePermanentMarker(cellCursor, OverlayMarkers.Grenade);
        (marker, shownAt) = (null, null);
    }
}
