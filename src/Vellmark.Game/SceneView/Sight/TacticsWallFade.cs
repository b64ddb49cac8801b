namespace Vellmark.SceneView;

/// <summary>Thins out the walls near the grid cursor, so that the player sees the cells behind them.</summary>
public sealed class TacticsWallFade : SceneSingleton<TacticsWallFade>
{
    /// <summary>The walls round it fade wherever it is, shown or hidden.</summary>
    public Node? Cursor { get; set; }

    /// <summary>Taken up when the fade is enabled; a change afterwards waits for the next time.</summary>
    public float FadeDistance { get; set; } = 4;

    /// <inheritdoc cref="FadeDistance"/>
    public float FadeMinAlpha { get; set; } = 0.5f;

    // Switching off leaves the distance: only a mission's scene has walls that fade, and its own fade sets it on starting.
    protected override void OnEnable()
    {
        var settings = RenderSettings.Current;
        (settings.WallFadeDistance, settings.WallFadeMinAlpha) = (FadeDistance, FadeMinAlpha);
    }

    protected override void OnLateUpdate() => RenderSettings.Current.WallFadePosition = Cursor?.Position ?? default;
}
