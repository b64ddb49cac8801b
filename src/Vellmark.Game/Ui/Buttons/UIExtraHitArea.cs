namespace Vellmark.Ui;

/// <summary>Makes a small control easier to hit than it looks.</summary>
public sealed class UIExtraHitArea : Component
{
    Node? hitObject;

    public Insets Padding { get; set; } = 5;

    protected override void OnUpdate()
    {
        hitObject ??= Node.AddChild(Widgets.Element("ExtraHitArea", new UIRaycastCollider()).Floating());
        hitObject.Rect.Stretch(new Insets(-Padding.Left, -Padding.Top, -Padding.Right, -Padding.Bottom));
    }
}
