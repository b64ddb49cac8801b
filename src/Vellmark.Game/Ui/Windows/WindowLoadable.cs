namespace Vellmark.Ui;

/// <summary>Creates one type of window from its template, which it keeps for the next scene.</summary>
public sealed class WindowLoadable<T> where T : BaseWindow
{
    T? instance;
    Template? loadedPrefab;
    bool queued;

    public bool IsLoaded => loadedPrefab is not null;

    public T? Instance
    {
        get
        {
            LoadWindow();
            return instance.OrNull();
        }
    }

    /// <summary>The template's name: the window type's own name.</summary>
    public static string GetResourcePath() => typeof(T).Name;

    /// <summary>Creates the window now, loading its template synchronously the first time.</summary>
    public void LoadWindow()
    {
        if (!instance.IsAlive() && MapWindowManager.IsReady)
            CreateWindow(loadedPrefab ?? GameAssetBundleManager.Load<Template>(AssetCategory.UI, GetResourcePath()));
    }

    public void Preload()
    {
        CreateWindow(loadedPrefab);
        if (instance.IsAlive() || queued)
            return;
        queued = true;
        UIAssetBundleAsyncLoadQueue.EnqueueLoad(GetResourcePath(), CreateWindow);
    }

    public void CreateWindow(Template? loaded)
    {
        loadedPrefab ??= loaded;
        if (loadedPrefab is null || instance.IsAlive() || !MapWindowManager.IsReady)
            return;
        instance = loadedPrefab.Instantiate().Get<T>();
        if (instance is null)
            Log.Error("Unable to create window for " + GetResourcePath());
        else
            MapWindowManager.AddWindow(instance, instance.Layer);
    }
}
