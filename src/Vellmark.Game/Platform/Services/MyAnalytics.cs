namespace Vellmark.Platform;

/// <summary>Notable events. They go to the local log and nowhere else.</summary>
public static class MyAnalytics
{
    public static void CustomEvent(string customEventName, int count) =>
        CustomEvent(customEventName, new Dictionary<string, object> { ["count"] = count });

    public static void CustomEvent(string customEventName, Dictionary<string, object>? eventData = null) =>
        Log.Info($"Event {customEventName}{string.Concat((eventData ?? []).Select(entry => $" {entry.Key}={entry.Value}"))}");
}
