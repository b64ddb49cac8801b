/*
 * Holds the blur requests in a set per world, apart from the controller, so they can be made while
 * no controller exists. A request that changes the set makes the current controller, if there is
 * one, choose again which single layer to blur. UpdateBlur forces the same choice when something
 * outside the set has changed.
 */
namespace Vellmark.SceneView;

/// <summary>Blurs the highest of the scene's layers that is asked for, and none under the pause menu.</summary>
public sealed class CameraBlurController : SceneSingleton<CameraBlurController>
{
    /// <summary>
    /// Declaration order is the ranking, since Apply takes the set's Max: Overlay beats Screen,
    /// then MapUI, then Map.
    /// </summary>
    enum Layer { Map, MapUI, Screen, Overlay }

    static readonly WorldLocal<SortedSet<Layer>> requests = new(() => []);
    static readonly WorldLocal<bool> enabled = new(() => true);

    bool wasBlurred;

    public ScreenBlurEffect? MapBlur { get; set; }
    public ScreenBlurEffect? MapUIBlur { get; set; }
    public ScreenBlurEffect? ScreenBlur { get; set; }
    public ScreenBlurEffect? OverlayBlur { get; set; }

    public static bool IsBlurEnabled
    {
        get => enabled.Value;
        set
        {
            enabled.Value = value;
            InstanceOrNull?.Apply();
        }
    }

    public static bool IsMapBlurred { get => requests.Value.Contains(Layer.Map); set => Request(Layer.Map, value); }
    public static bool IsMapUIBlurred { get => requests.Value.Contains(Layer.MapUI); set => Request(Layer.MapUI, value); }
    public static bool IsScreenBlurred { get => requests.Value.Contains(Layer.Screen); set => Request(Layer.Screen, value); }
    public static bool IsOverlayBlured { get => requests.Value.Contains(Layer.Overlay); set => Request(Layer.Overlay, value); }
    public static bool IsBlurVisible => PauseMenu.IsVisible || IsBlurEnabled && requests.Value.Count > 0;

    public static void UpdateBlur()
    {
        if (InstanceOrNull is { } controller)
            controller.Apply();
        else
            GraphicsQualityManager.OnGraphicsQualityChanged();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ForgetSceneRequests();
    }

    protected override void OnDestroy() => ForgetSceneRequests();

    /// <summary>
    /// An Overlay request outlives the scene; the other layers' requests are dropped with it.
    /// </summary>
    static void ForgetSceneRequests() => requests.Value.RemoveWhere(layer => layer != Layer.Overlay);

    static void Request(Layer layer, bool wanted)
    {
        // Add and Remove return false when nothing changes, so repeats cost nothing. Requests are
        // not counted: one withdrawal clears a layer however often it was asked for.
        if (wanted ? requests.Value.Add(layer) : requests.Value.Remove(layer))
            InstanceOrNull?.Apply();
    }

    void Apply()
    {
        Layer? top = IsBlurEnabled && !PauseMenu.IsVisible && requests.Value.Count > 0 ? requests.Value.Max : null;
        MapBlur?.IsBlurred = top == Layer.Map;
        MapUIBlur?.IsBlurred = top == Layer.MapUI;
        ScreenBlur?.IsBlurred = top == Layer.Screen;
        OverlayBlur?.IsBlurred = top == Layer.Overlay;
        // Moving from Map to Screen keeps the blur visible, so the quality manager hears only of
        // changes between some and none.
        if (wasBlurred == IsBlurVisible)
            return;
        wasBlurred = IsBlurVisible;
        GraphicsQualityManager.OnGraphicsQualityChanged();
    }
}
