namespace Vellmark.Platform;

/// <summary>Loads window templates in the background, one at a time, whenever nothing else is loading.</summary>
public static class UIAssetBundleAsyncLoadQueue
{
    static readonly WorldLocal<Queue<(string Path, Action<Template?> Callback)>> preloadQueue = new(() => new());

    /// <summary>A queued template has not been delivered yet.</summary>
    public static bool IsLoading => preloadQueue.Value.Count > 0;

    public static void EnqueueLoad(string path, Action<Template?> callback)
    {
        preloadQueue.Value.Enqueue((path, callback));
        if (preloadQueue.Value.Count == 1)
            CoroutineScheduler.RunCoroutine(Deliver(preloadQueue.Value));
    }

    static IEnumerable<Wait> Deliver(Queue<(string Path, Action<Template?> Callback)> queue)
    {
        while (queue.TryPeek(out var request))
        {
            yield return Wait.While(() => GameAssetBundleManager.DoingAsyncLoad || GameLevelManager.IsLoading);
            var load = GameAssetBundleManager.LoadAsync<Template>(AssetCategory.UI, request.Path);
            // A template that cannot be had is reported and passed on as none, so that the queue goes on.
            yield return load.Settled();
            if (load.Error is { } error)
                Log.Error($"The window template '{request.Path}' could not be loaded: {error.Message}");
            World.Current.Log.Guard(() => request.Callback(load.Result));
            queue.Dequeue();
        }
    }
}
