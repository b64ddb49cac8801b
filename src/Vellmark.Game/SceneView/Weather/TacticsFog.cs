namespace Vellmark.SceneView;

/// <summary>Mist that drifts along the ground.</summary>
public sealed class TacticsFog : SceneSingleton<TacticsFog>
{
    Vector2 fogOffset;
    Vector2 secondaryOffset;

    public float FogHeight { get; set; } = 0.25f;
    public float FogAmount { get; set; } = 0.5f;

    /// <summary>The drift of the first layer, in repeats of its pattern a second.</summary>
    public Vector2 FogSpeed { get; set; } = Vector2.One;

    public Vector2 FogSpeed2 { get; set; } = Vector2.One;

    protected override void OnStart() => secondaryOffset = new Vector2(Rng.Looks.Value, Rng.Looks.Value);

    protected override void OnUpdate()
    {
        fogOffset += FogSpeed * Time.Delta;
        secondaryOffset += FogSpeed2 * Time.Delta;
        RenderSettings.Current.Mist = (FogAmount, FogHeight, fogOffset, secondaryOffset);
    }

    protected override void OnDisable() => RenderSettings.Current.Mist = default;
}
