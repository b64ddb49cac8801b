namespace Vellmark.Ui;

/// <summary>Covers a rectangle from elsewhere in the tree.</summary>
public sealed class RectTransformDisconnectedChild : UiComponent
{
    public RectTransform? ConnectedParent { get; set; }

    /// <summary>The local scale that gives this node the same size on screen as the target.</summary>
    public Vector3 GetRelativeScale(RectTransform target) => target.Node.Scale / Node.Parent!.Scale;

    protected override void OnLateUpdate()
    {
        if (ConnectedParent.OrNull() is not { } target)
            return;
        RectTransform.Pivot = target.Pivot;
        RectTransform.SizeDelta = target.Size;
        RectTransform.ScreenPosition = target.ScreenPosition;
        (Node.Rotation, Node.LocalScale) = (target.Node.Rotation, GetRelativeScale(target));
    }
}
