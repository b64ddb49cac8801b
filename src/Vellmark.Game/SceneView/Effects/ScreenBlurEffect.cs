namespace Vellmark.SceneView;

/// <summary>Blurs the scene, and the canvases below a sorting order, fading by real time.</summary>
public sealed class ScreenBlurEffect : Component
{
    const float FadeSeconds = 0.25f;

    static readonly WorldLocal<List<ScreenBlurEffect>> running = new(() => []);

    float amount;

    /// <summary>Canvases of this order and above stay sharp.</summary>
    public int SortingOrder { get; init; } = int.MinValue;

    public bool IsBlurred { get; set; }

    /// <summary>Blurs whatever is asked through <see cref="IsBlurred"/>.</summary>
    public bool OverrideBlurred { get; set; }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnUpdate()
    {
        var before = amount;
        amount = Mathf.MoveTowards(amount, IsBlurred || OverrideBlurred ? 1 : 0, Time.RealDelta / FadeSeconds);
        if (amount != before)
            Publish();
    }

    protected override void OnDisable()
    {
        running.Value.Remove(this);
        amount = 0;
        Publish();
    }

    // The renderer blurs once a frame: while one layer hands over to another, the stronger decides where.
    static void Publish()
    {
        var layers = running.Value;
        RenderSettings.Current.Blur = Mathf.Clamp01(layers.Sum(layer => layer.amount));
        RenderSettings.Current.BlurBelowOrder = layers.MaxBy(layer => layer.amount)?.SortingOrder ?? int.MinValue;
    }
}
