namespace Vellmark.SceneView;

/// <summary>Thins out the walls near the grid cursor, so that the player sees the cells behind them.</summary>
public sealed class TacticsWallFade : SceneSingleton<TacticsWallFade>
{
    /// <summary>No wall fades while there is none.</summary>
    public Node? Cursor { get; set; }

    public float FadeDistance { get; set; } = 4;
    public float FadeMinAlpha { get; set; } = 0.5f;

    protected override void OnLateUpdate()
    {
        var settings = RenderSettings.Current;
        settings.WallFadeDistance = Cursor.IsAlive() ? FadeDistance : 0;
        settings.WallFadeMinAlpha = FadeMinAlpha;
        settings.WallFadePosition = Cursor?.Position ?? default;
    }

    protected override void OnDisable() => RenderSettings.Current.WallFadeDistance = 0;
}
