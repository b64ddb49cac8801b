/*
 * Shows a cop's hint and details as two overlaid groups in one sheet that grows from its bottom
 * left corner. The Show methods fill in text, set a flag and activate the node, while both public
 * Hide methods go through the private Hide, which clears a flag. OnUpdate then turns the two flags
 * into fades, size and activity.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The tooltip of a cop's card: first a short hint at the control, which grows into the cop's details.</summary>
public sealed class CopTooltipBase : UiComponent
{
    /// <summary>
    /// In alpha per real second, so a full fade takes a quarter of a second.
    /// </summary>
    const float FadeSpeed = 4;
    const float DetailsWidth = 400;

    Node inputHintGroup = null!, detailsGroup = null!;
    Label hintText = null!;
    CopDossier dossier = null!;
    Employee? cop;
    bool inputHintVisible, detailsVisible;

    public static Node Build(out CopTooltipBase tooltip)
    {
        var own = tooltip = new CopTooltipBase();
        var sheet = Stack(
            Row(Label(out own.hintText, Theme.PaperSmall)).Pad((Theme.Gap, Theme.Unit)).At(Anchor.BottomLeft).Floating()
                .Ref(out own.inputHintGroup),
            CopDossier.Build(out own.dossier).Pad(Theme.Gap).Width(DetailsWidth).At(Anchor.BottomLeft).Floating()
                .Faded(0).Ref(out own.detailsGroup));
        own.hintText.Wrap = false;
        return sheet.Background(Theme.PaperColor).Clipped(Theme.Radius).Pivot(Anchor.BottomLeft).Floating().Faded(0).Hidden()
            .Named(nameof(CopTooltipBase)).With(own);
    }

    public void ShowInputHint()
    {
        if (!inputHintVisible)
            hintText.Text = LessonText.Localize("CopTooltipHint");
        (Node.Active, inputHintVisible) = (true, true);
    }

    public void ShowDetails(Employee shown)
    {
        // The dossier is filled only when the details were down or the cop changes, so repeated
        // calls for the same cop do not rebuild it.
        if (!detailsVisible || cop != shown)
            dossier.Initialize(shown);
        (cop, Node.Active, detailsVisible) = (shown, true, true);
    }

    /// <summary>Ignored while the tooltip is another cop's.</summary>
    public void HideDetails(Employee? of) => Hide(of, ref detailsVisible);

    /// <summary>Ignored while the tooltip is another cop's.</summary>
    public void HideInputHint(Employee? of) => Hide(of, ref inputHintVisible);

    protected override void OnUpdate()
    {
        Fade(detailsGroup, detailsVisible);
        Fade(inputHintGroup, inputHintVisible && !detailsVisible);
        Fade(Node, inputHintVisible || detailsVisible);
        // Squaring the alpha makes the growth start slowly: at alpha 0.5 the sheet is a quarter of
        // the way from the hint's size to the details'.
        RectTransform.SizeDelta = Vector2.Lerp(inputHintGroup.Rect.Size, detailsGroup.Rect.Size, detailsGroup.Alpha * detailsGroup.Alpha);
        // The flags count too, since a frame with no elapsed time leaves the alpha at 0 and would
        // switch off a tooltip just asked for.
        Node.Active = Node.Alpha > 0 || inputHintVisible || detailsVisible;

        static void Fade(Node node, bool shown) => node.Alpha = Mathf.MoveTowards(node.Alpha, shown ? 1 : 0, FadeSpeed * Time.RealDelta);
    }

    void Hide(Employee? of, ref bool part)
    {
        // ShowInputHint notes no cop, so a lone hint can be hidden by anyone. The owner set by
        // ShowDetails is kept until both parts are down.
        if (cop is not null && cop != of)
            return;
        part = false;
        if (!inputHintVisible && !detailsVisible)
            cop = null;
    }
}
