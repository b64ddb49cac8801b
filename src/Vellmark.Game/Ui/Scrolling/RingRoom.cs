namespace Vellmark.Ui;

/// <summary>
/// Lets the focus ring of a control at the edge of a scroll view show beyond the view, where no content can be hidden:
/// always across the scrolling, and along it only at an end where the content rests.
/// </summary>
public sealed class RingRoom : UiComponent
{
    const float AtEnd = 0.5f;

    public ScrollView View = null!;
    public RectMask Mask = null!;

    protected override void OnLateUpdate()
    {
        const float Reach = ControlLook.RingReach;
        var axis = View.IsHorizontal ? 0 : 1;
        var start = View.Offset[axis] < AtEnd ? Reach : 0;
        var end = View.Overflow[axis] - View.Offset[axis] < AtEnd ? Reach : 0;
        Mask.Overhang = View.IsHorizontal ? new Insets(start, Reach, end, Reach) : new Insets(Reach, start, Reach, end);
    }
}
