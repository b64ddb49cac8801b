namespace Vellmark.Ui;

/// <summary>A <see cref="ScrollIcon"/> for the scroll view on its own node, whose icon is a scrollbar.</summary>
public sealed class ScrollbarEnabler : ScrollIcon
{
    protected override void OnCreate() => Scroll = Node.Require<ScrollView>();
}
