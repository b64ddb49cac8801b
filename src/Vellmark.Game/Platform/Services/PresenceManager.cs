namespace Vellmark.Platform;

/// <summary>Tells the services that show friends what the player is doing that it has changed.</summary>
public static class PresenceManager
{
    static readonly WorldLocal<List<IPresenceService>> services = new(() => []);

    public static void RegisterPresenceService(IPresenceService service) => services.Value.Add(service);

    public static void UpdatePresence() => services.Value.ForEach(service => service.UpdatePresence());
}
