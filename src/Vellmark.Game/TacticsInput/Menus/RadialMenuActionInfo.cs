/*
 * Fills a card with an action's texts and fades it in and out. Show and Hide set the wanted state,
 * and OnUpdate moves the alpha towards it. The radial and body-part menus share one card, so a
 * Show during a fade-out turns the fade round from the alpha it has reached.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>The card beside the action menus that explains the highlighted action.</summary>
public sealed class RadialMenuActionInfo : UiComponent
{
    /// <summary>
    /// Alpha per second of real time: a full fade takes a third of a second.
    /// </summary>
    const float FadeSpeed = 3;

    Image icon = null!;
    Label title = null!, description = null!, cost = null!;
    Node quietHint = null!, noiseHint = null!;
    bool isVisible;

    public static Node Create()
    {
        var info = new RadialMenuActionInfo();
        return Panel(
            Row(Icon(out info.icon, 56), Label(out info.title, Theme.Heading).Flex()),
            Label(out info.description, Theme.Body.Sized(24)),
            Rule(),
            Row(Theme.Unit,
                Label(out info.cost, Theme.Caption.In(Theme.Accent)).Flex(),
                Label("ActionIsQuiet", Theme.Caption.In(Theme.Success)).Ref(out info.quietHint),
                Row(Theme.Unit, Icon("Noise", 28, Theme.Danger), Label("ActionIsNoisy", Theme.Caption.In(Theme.Danger)))
                    .Ref(out info.noiseHint)),
            Row(Hint(InputActions.Cancel, "ActionMenuBack")))
            .Width(456).Faded(0).Hidden().With(info).Named("ActionInfo");
    }

    /// <param name="remark">Said under the description in place of the action's own remark.</param>
    public void Show(TacticsAction action, string? remark = null)
    {
        Node.Active = isVisible = true;
        icon.Sprite = action.Icon;
        title.Text = action.Title;
        // Only null falls back to the action's own remark; an empty string shows the description
        // alone.
        remark ??= action.AdditionalInfo;
        description.Text = string.IsNullOrEmpty(remark)
            ? action.Description
            : $"{action.Description}<color=#cf5d28><size=80%><line-height=80%><b>\n\n{remark}";
        // The cost is part of the text key: 2 points look up "ActionCost2".
        cost.Text = action is GunshotBodyPartAction ? "" : TextDatabase.Localize($"ActionCost{action.ActionPointCost}");
        (quietHint.Active, noiseHint.Active) = (!action.IsNoisy, action.IsNoisy);
    }

    public void Hide() => isVisible = false;

    protected override void OnUpdate()
    {
        Node.Alpha = Mathf.MoveTowards(Node.Alpha, isVisible ? 1 : 0, FadeSpeed * Time.RealDelta);
        // Hide leaves the node active until the alpha reaches 0, or the fade-out would be cut off.
        Node.Active = isVisible || Node.Alpha > 0;
    }
}
