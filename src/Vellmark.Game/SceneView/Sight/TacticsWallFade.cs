namespace Vellmark.SceneView;

/// <summary>Thins out the walls near the grid cursor, so that the player sees the cells behind them.</summary>
public sealed class TacticsWallFade : SceneSingleton<TacticsWallFade>
{
    const float SpreadSpeed = 20;

    /// <summary>No wall fades while it is hidden.</summary>
    public Node? Cursor { get; set; }

    public float FadeDistance { get; set; } = 4;
    public float FadeMinAlpha { get; set; } = 0.5f;

    protected override void OnLateUpdate()
    {
        var settings = RenderSettings.Current;
        var reach = Cursor is { IsActiveInScene: true } ? FadeDistance : 0;
        settings.WallFadeDistance = Mathf.MoveTowards(settings.WallFadeDistance, reach, SpreadSpeed * Time.RealDelta);
        settings.WallFadeMinAlpha = FadeMinAlpha;
        settings.WallFadePosition = Cursor?.Position ?? default;
    }

    protected override void OnDisable() => RenderSettings.Current.WallFadeDistance = 0;
}
