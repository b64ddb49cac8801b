/*
 * Takes roofs off above cops, switches room lights and tells which cells lie in the dark. Roofs
 * are found through the roof id stored for each cell, lights through the room id. Sight depends on
 * IsInDarkRoom, so a change of light calls for a fog update, which ToggleLight does itself and
 * TurnAllLightsOn leaves to its caller.
 */
namespace Vellmark.Ai;

// Roofs and room lights. Ids start at 1; 0 is the open air.
public sealed partial class Battleground
{
    public TacticsRoof? GetRoof(int roofId)
    {
        // Id 3 sits at index 2. Id 0 asks for index -1, which gives null without a warning.
        var roof = roofs.ElementAtOrDefault(roofId - 1);
        if (roof is null && roofId != 0)
            Log.Warning($"There is no roof set up with ID: {roofId}");
        return roof;
    }

    public void UpdateAllRoofs()
    {
        for (var i = 0; i < roofs.Length; i++)
            UpdateRoof(i);
    }

    /// <summary>Lifts the roof once a cop stands under it. It stays off when he leaves.</summary>
    public void UpdateRoof(int roofIndex)
    {
        // Takes an index, not an id: index 2 is lifted by a cop on a cell with roof id 3.
        if (roofs.ElementAtOrDefault(roofIndex) is not { } roof)
            Log.Warning($"There is no roof set up with index: {roofIndex}");
        else if (roof.IsVisible && Cops.Exists(cop => RoofIdAt(cop.GridX, cop.GridY) == roofIndex + 1))
            roof.SetVisibility(false);
    }

    public int RoofIdAt(int x, int y) => Grid.IsInside(x, y) ? Grid.CellRoofAreas[Grid.GetCellIndex(x, y)] : 0;

    public void TurnAllLightsOn()
    {
        for (var roomId = 1; roomId <= Grid.MaxRoomId; roomId++)
            roomLighting.ChangeLight(roomId, true);
    }

    /// <returns>The objects that came into view.</returns>
    public List<TacticsObject> ToggleLight(int roomId)
    {
        roomLighting.ChangeLight(roomId, !IsLightOn(roomId));
        return FogOfWar.UpdateFogOfWarEverywhere();
    }

    public bool IsLightOn(int roomId) => roomLighting.IsLightOn(roomId);

    /// <summary>
    /// Room 0 is never dark, whatever the lighting says.
    /// </summary>
    public bool IsInDarkRoom(int x, int y) => Grid.GetRoomId(x, y) is not 0 and var roomId && !IsLightOn(roomId);

    public void OverrideRoomVisuals(int roomId)
    {
        roomLighting.ChangeLight(roomId, false);
        FogOfWar.OverrideRoomVisibility(roomId);
    }

    public void ResetRoomVisuals(int roomId)
    {
        roomLighting.ChangeLight(roomId, true);
        FogOfWar.RestRoomFogOfWar(roomId);
    }
}
