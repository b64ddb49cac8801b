namespace Vellmark.Ui;

/// <summary>Covers a rectangle from elsewhere in the tree.</summary>
public sealed class RectTransformDisconnectedChild : UiComponent
{
    public RectTransform? ConnectedParent { get; set; }

    protected override void OnLateUpdate()
    {
        if (ConnectedParent.OrNull() is not { } target)
            return;
        RectTransform.Pivot = target.Pivot;
        RectTransform.SizeDelta = target.Size;
        RectTransform.ScreenPosition = target.ScreenPosition;
        (Node.Rotation, Node.LocalScale) = (target.Node.Rotation, target.Node.Scale / Node.Parent!.Scale);
    }
}
