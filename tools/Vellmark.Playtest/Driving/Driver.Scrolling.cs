namespace Vellmark.Playtest;

public sealed partial class Driver
{
    const int MaxScrolls = 40;
    const float ScrollSeconds = 0.25f;

    /// <summary>Scrolls the list that holds a node, by wheel or finger, until the node's middle is in view.</summary>
    public void ScrollTo(Node node)
    {
        var view = node.GetInParents<ScrollView>()!.Viewport;
        for (var i = 0; i < MaxScrolls && !view.Contains(CentreOf(node)); i++)
        {
            var middle = view.ScreenRect.Center;
            var way = MathF.Sign(CentreOf(node).Y - view.ScreenRect.Center.Y);
            if (UsesTouch)
            {
                Drag(middle, middle - new Vector2(0, way * (view.ScreenRect.Max.Y - middle.Y)));
            }
            else
            {
                PointerMove(middle);
                Input.Scroll(new Vector2(0, way));
            }
            Wait(ScrollSeconds);
        }
    }
}
