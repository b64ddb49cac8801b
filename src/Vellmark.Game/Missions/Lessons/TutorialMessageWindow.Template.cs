/*
 * Builds the node tree of the tutorial message window and hands its parts to the fields that the
 * rest of the class works with. The slip's visibility hangs on the MessageVisible flag, which
 * ShowMessage sets and Proceed clears.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

public sealed partial class TutorialMessageWindow
{
    /// <summary>The name of the slip of paper that holds the message.</summary>
    public const string SlipName = "LessonSlip";

    /// <summary>
    /// ShowIcon picks from the icons built here by the number of a TutorialIcons value, so the
    /// order must follow that enum: value 2 shows "Eye".
    /// </summary>
    static readonly string[] IconNames = ["Info", "Heart", "Eye", "Target"];

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Custom<TutorialMessageWindow>(window =>
    {
        // Made before the slip, whose row spreads this array into its children.
        window.icons = [.. IconNames.Select(name => Icon(name, 64, Theme.Stamp).Hidden())];
        var slip = Paper(
            TutorialSlideStrip.Build(out window.slides),
            Column(Theme.Unit, Label("TutorialHeading", Theme.PaperHeading.In(Theme.Stamp)), Rule(Theme.Stamp)).Ref(out window.heading),
            Row([.. window.icons, Label(out window.text, Theme.PaperBody.Sized(28)).Flex()]),
            Buttons(PrimaryButton("UiContinue", window.Proceed)).Ref(out window.progressButton)).Pad((48, Theme.WideGap))
            .With(new KeptClearOfTooltips());
        return Stack(
                Box(Theme.Scrim, 0).Fill(-Theme.Margin).Ref(out window.darkScreen),
                PointingArrow.Create(out window.pointingArrow),
                Element("FocusObjects").Fill().Ref(out window.focusRoot),
                slip.Named(SlipName).ShowHide(out window.messageAnimator, MessageVisible).Ref(out window.messagePanel))
            .Fill(0).Blocking();
    }, WindowsLayers.Top, scrim: false);
}
