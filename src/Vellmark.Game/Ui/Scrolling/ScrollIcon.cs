namespace Vellmark.Ui;

/// <summary>Shows a hint only while a view's content is taller than the view.</summary>
public class ScrollIcon : Component
{
    public Node Icon = null!;
    public ScrollView Scroll = null!;

    protected override void OnUpdate() => Icon.Active = Scroll.Overflow.Y > 0;
}
