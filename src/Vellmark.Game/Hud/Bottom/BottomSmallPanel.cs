using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The bar that always shows the selected cop's name, weapons, wounds and items.</summary>
public sealed class BottomSmallPanel : UiComponent
{
    const float FadeSpeed = 4;

    CopInfoUI kit = null!;
    Label copName = null!;
    Image bar = null!;
    Node contentCanvasGroup = null!;
    Battle? battle;
    Cop? shownCop;

    Cop? SelectedCop => battle?.PhaseController.PlayerPhase.SelectedUnit;

    public static Node Create(out BottomSmallPanel small, Action onClick)
    {
        small = new BottomSmallPanel();
        var heading = Row(Theme.Unit, Box(Theme.Accent, 2).Size(6, 28).As(out small.bar),
            Label(out small.copName, Theme.Heading.Sized(28)).Flex(),
            // Kept clear of a long name, which on a cop who carries little sets the panel's width.
            Hint(InputActions.CopInfoPanel, "HudCopDetails").Pad(new Insets(Theme.Gap, 0, 0, 0)));
        var content = Column(Theme.Unit, heading, CopInfoUI.Create(out small.kit, showsEmptySlots: false));
        return Panel(content.Named("CopBarContent").Ref(out small.contentCanvasGroup))
            .Pad((Theme.Gap, 12)).Named("CopBar").OnClick(onClick).NoFocus().Faded(0).With(small);
    }

    public void Initialize(Battle owner)
    {
        battle = owner;
        owner.PhaseController.PlayerPhase.UnitDoneHisAction += _ => ForceUpdate();
        owner.PhaseController.PlayerPhase.OnPhaseStarted += ForceUpdate;
    }

    public void SetDynamicColor(HudColors colors)
    {
        (kit.Colors, bar.Color) = (colors, colors.Normal);
        ForceUpdate();
    }

    public void ForceUpdate()
    {
        if (shownCop is null)
            return;
        copName.Text = shownCop.EmployeeData.FullName;
        kit.Fill(shownCop);
    }

    protected override void OnUpdate()
    {
        if (battle is null)
            return;
        var step = FadeSpeed * Time.RealDelta;
        // Also away under the cop's sheet, which opens over the bar in its corner with the same cop's kit, so that the two are
        // not seen at once as the sheet slides; and in the criminals' turn, in which the bar, filled after the squad's own
        // actions and at the start of its turn, would show a cop as he was before they shot him.
        var isWanted = SelectedCop is not null
            && battle is { Mission.GameEnded: false, TacticsUI: { RadialMenu.IsVisible: false, BottomPanel.IsVisible: false } }
            && battle.PhaseController.CurrentSide == TeamSide.Player && !WindowManager.AnyWindowOpen
            && !BaseTacticsCutscene.Playing && !TacticsScreenUI.ForceUIOff;
        Node.Alpha = Mathf.MoveTowards(Node.Alpha, isWanted ? 1 : 0, step);
        Node.Require<CanvasGroup>().BlocksRaycasts = isWanted;

        // A change of cop fades the old one out before the new one is filled in.
        contentCanvasGroup.Alpha = Mathf.MoveTowards(contentCanvasGroup.Alpha, SelectedCop == shownCop ? 1 : 0, step);
        if (contentCanvasGroup.Alpha > 0 || SelectedCop is null)
            return;
        shownCop = SelectedCop;
        ForceUpdate();
    }
}
