using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

public partial class RoundCursor
{
    const float Diameter = 100;
    const string Pressed = "Pressed";

    /// <summary>The name of the tooltip's node.</summary>
    public const string ToolTipName = "RingToolTip";

    Animator visibility = null!, press = null!;
    Animator? toolTip;
    Label? toolTipText;
    string toolTipId = "";
    Node ring = null!, circle = null!, toolTipNode = null!;
    Image rim = null!;

    /// <summary>A ring that works while the group has focus. It covers its parent and draws above all windows.</summary>
    /// <param name="toolTipId">The text beside the ring while it rests on something that asks for it.</param>
    public static Node Build<T>(UIFocusGroup focusGroup, out T cursor, string? toolTipId = null) where T : RoundCursor, new()
    {
        RoundCursor own = cursor = new T { FocusGroup = focusGroup };
        var circle = Stack(
            Disc(Color.Clear, Diameter).Border(Theme.Ink, 16),
            Disc(Color.Clear, Diameter - 8).Border(Theme.PaperColor, 8).As(out own.rim),
            Disc(Theme.PaperColor, 18).Border(Theme.Ink, 4)).Size(Diameter).Pop(out own.press, Pressed, 0.75f, 0.2f);
        own.ring = Stack(Stack(circle).Ref(out own.circle)).Size(Diameter).Named("Ring").ShowHide(out own.visibility);
        var root = Stack(own.ring).Fill().Floating().Named(typeof(T).Name)
            .With(own, new Canvas { SortingOrder = CanvasOrder.Tutorial + 1 });
        if (toolTipId is not null)
        {
            // Placed beside what it explains rather than beside the ring, which lies on top of that.
            own.toolTipId = toolTipId;
            root.AddChild(Row(Label(out own.toolTipText, Theme.Small.In(Theme.PaperColor))).Pad((12, 6)).Background(Theme.Ink)
                .Border(Theme.Line).Floating().Named(ToolTipName).Ref(out own.toolTipNode).ShowHide(out own.toolTip));
        }
        return root;
    }
}
