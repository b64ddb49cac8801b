namespace Vellmark.Ui;

/// <summary>Names what a control does in the item tooltip while the pointer rests on it, or a gamepad has it selected.</summary>
/// <remarks>For controls whose icon alone does not say it; the scene needs the tooltip canvas.</remarks>
public sealed class HoverHint(string titleId, string textId) : PointedAtComponent
{
    // Long enough that sweeping across a row of icons does not flash every hint.
    const float Delay = 0.3f;

    bool isShowing;
    float restedFor;

    protected override void OnNoLongerPointedAt() => Hide();

    protected override void OnUpdate()
    {
        if (!IsPointedAt || ItemToolTip.InstanceOrNull is not { } tooltip)
        {
            Hide();
            return;
        }
        if (isShowing || (restedFor += Time.RealDelta) < Delay)
            return;
        isShowing = true;
        tooltip.ShowHint(Node, TextDatabase.Localize(titleId), TextDatabase.Localize(textId));
    }

    void Hide()
    {
        if (isShowing)
            ItemToolTip.InstanceOrNull?.Hide(Node);
        (isShowing, restedFor) = (false, 0);
    }
}
