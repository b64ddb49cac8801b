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

    public static void OnGraphicsQualityChanged()
    {
        listeners.Value.RemoveAll(listener => listener is Component { IsDestroyed: true });
        foreach (var listener in listeners.Value.ToArray())
            listener.OnGraphicsQualityChanged();
    }
}
