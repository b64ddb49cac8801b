namespace Vellmark.Ui;

/// <summary>Gives the scroll view on its node a <see cref="SmartScrollbar"/>, with these settings.</summary>
public sealed class SmartScrollbarInitializer : Component
{
    /// <summary>How far right of the view the track runs.</summary>
    public float ScrollDistance { get; set; } = 40;

    public float ScrollWidth { get; set; } = 8;
    public float TopDistance { get; set; } = 15;
    public float BottomDistance { get; set; } = 15;
    public bool ForceAlwayVisible { get; set; }
    public bool FadeGradient { get; set; }
    public Color FadeGradientColor { get; set; } = Color.White;

    protected override void OnStart() => Node.AddChild(SmartScrollbar.Build(Node.Require<ScrollView>(), this));
}
