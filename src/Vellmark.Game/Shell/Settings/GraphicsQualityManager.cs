namespace Vellmark.Shell;

/// <summary>Tells whatever depends on the graphics options that they have changed.</summary>
public static class GraphicsQualityManager
{
    static readonly WorldLocal<bool> postEffectsEnabled = new(() => true);
    static readonly WorldLocal<List<IGraphicsQualityListener>> listeners = new(() => []);

    public static bool PostEffectsEnabled
    {
        get => postEffectsEnabled.Value;
        set
        {
            if (value == postEffectsEnabled.Value)
                return;
            postEffectsEnabled.Value = value;
            OnGraphicsQualityChanged();
        }
    }

    /// <summary>Adds the listener and calls it at once.</summary>
    public static void RegisterListener(IGraphicsQualityListener listener)
    {
        if (!listeners.Value.Contains(listener))
            listeners.Value.Add(listener);
        listener.OnGraphicsQualityChanged();
    }

    public static void RemoveListener(IGraphicsQualityListener listener) => listeners.Value.Remove(listener);

    /// <summary>Calls every listener in the order of registration, dropping those that have been destroyed.</summary>
    public static void OnGraphicsQualityChanged()
    {
        var list = listeners.Value;
        for (var i = 0; i < list.Count;)
        {
            var listener = list[i];
            if (listener is Component { IsDestroyed: true })
            {
                list.RemoveAt(i);
                continue;
            }
            listener.OnGraphicsQualityChanged();
            // A listener may have taken itself or others off the list: go on after wherever it stands now.
            var at = list.IndexOf(listener);
            i = at >= 0 ? at + 1 : i;
        }
    }
}
