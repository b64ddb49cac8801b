namespace Vellmark.UnitView;

/// <summary>Keeps an element in its place and proportion on a "Background" two levels up that was drawn for the design size.</summary>
public sealed class CorrectionPathPlacement : UiComponent
{
    RectTransform backgroud = null!;

    /// <summary>The place from the background's centre, as a share of its half size.</summary>
    public Vector2 PercentageFromMiddle { get; init; }

    protected override void OnStart() =>
        backgroud = Node.Parent?.Parent?.FindChild("Background")?.Rect
            ?? throw new InvalidOperationException($"'{Node}' has no background.");

    protected override void OnUpdate()
    {
        var ratio = backgroud.Size / Canvas.DesignSize;
        RectTransform.AnchoredPosition = backgroud.Size / 2 * PercentageFromMiddle;
        Node.LocalScale = new Vector3(ratio.Y, ratio.X, 1);
    }
}
