namespace Vellmark.Ui;

/// <summary>Creates one type of window from its template, which it keeps for the next scene.</summary>
public sealed class WindowLoadable<T> where T : BaseWindow
{
    T? instance;
    Template? template;
    bool queued;

    public bool IsLoaded => template is not null;

    public T? Instance
    {
        get
        {
            if (!instance.IsAlive() && MapWindowManager.IsReady)
                Create(template ?? GameAssetBundleManager.Load<Template>(AssetCategory.UI, typeof(T).Name));
            return instance.OrNull();
        }
    }

    public void Preload()
    {
        Create(template);
        if (instance.IsAlive() || queued)
            return;
        queued = true;
        UIAssetBundleAsyncLoadQueue.EnqueueLoad(typeof(T).Name, Create);
    }

    void Create(Template? loaded)
    {
        template ??= loaded;
        if (template is null || instance.IsAlive() || !MapWindowManager.IsReady)
            return;
        instance = template.Instantiate().Get<T>();
        if (instance is null)
            Log.Error("Unable to create window for " + typeof(T).Name);
        else
            MapWindowManager.AddWindow(instance, instance.Layer);
    }
}
