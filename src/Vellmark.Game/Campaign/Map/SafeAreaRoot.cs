namespace Vellmark.Campaign;

/// <summary>Lets the windows below it hold the map still. While a mission is being prepared, the briefing decides instead.</summary>
public sealed class SafeAreaRoot : Component
{
    public VellmarkMapMovementController Map = null!;

    public void EnableMapMovement() => Allow(true);

    public void DisableMapMovement() => Allow(false);

    void Allow(bool movement)
    {
        if (GameManager.StateOrNull?.Tactics.Location == VellmarkMapLocations.None)
            Map.AllowMapMovement = movement;
    }
}
