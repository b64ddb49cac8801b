using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The bottom of the HUD: the selected cop's bar, the turn's buttons, and the full sheet of a cop that opens over both.</summary>
public sealed partial class TacticsBottomPanel : UiComponent
{
    public BottomSmallPanel SmallPanel = null!;

    CopInfoUI copInfo = null!;
    TacticsSelectedCopInfoPanel record = null!;
    Animator animator = null!, bottomScreenButtonsAnimator = null!;
    Node content = null!;
    Battle? battle;
    InputTypes inputUsed;

    /// <summary>How the sheet was opened; a held button closes it on release, anything else on cancel.</summary>
    public enum InputTypes { None, Forced, Mouse, Touch, Controller }

    /// <summary>The sheet is open.</summary>
    public bool IsVisible => inputUsed != InputTypes.None;

    public Cop? OtherCopToShow { get; private set; }

    /// <summary>The player is free to look at a sheet: it is his turn and nothing else is going on.</summary>
    public bool CanBeShown => battle is
    {
        Initialized: true, Mission.GameEnded: false, TacticsUI.ModalUIExceptUnitListVisible: false, CameraController.IsZoomedOut: false,
        PhaseController.PlayerPhase: { IsActive: true, IsPrepairing: false },
        InputManager: { IsDoingAreaAction: false, InputDisabled: false, SniperControl.IsControlling: false, CanPlayerAct: true },
    } && !BaseTacticsCutscene.Playing && !TacticsScreenUI.ForceUIOff;

    public static Node Create(out TacticsBottomPanel bottom, Node buttons)
    {
        var panel = bottom = new TacticsBottomPanel();
        var sheet = Panel(
            Row(Theme.WideGap, TacticsSelectedCopInfoPanel.Create(out panel.record),
                IconButton("Close", panel.Hide).NoFocus().At(Anchor.TopRight).Floating()),
            Rule(),
            CopInfoUI.Create(out panel.copInfo, showsEmptySlots: true, isSheet: true));
        return Stack(
            BottomSmallPanel.Create(out panel.SmallPanel, panel.PanelClicked).At(Anchor.BottomLeft),
            buttons.At(Anchor.BottomRight).Animate(out panel.bottomScreenButtonsAnimator, ScreenButtonsController(buttons)),
            Stack(Stack().Fill(-Theme.Padding).OnClick(panel.Hide).NoFocus(), sheet.At(Anchor.BottomLeft)).Fill().Named("CopSheet")
                .ShowHide(out panel.animator, slide: new Vector2(0, -48), moved: sheet).Hidden().Ref(out panel.content))
            .Fill().Named("BottomPanel").With(panel);
    }

    public void Initialize(Battle owner)
    {
        battle = owner;
        SmallPanel.Initialize(owner);
    }

    public void SetDynamicColor(HudColors colors)
    {
        copInfo.Colors = record.Colors = colors;
        SmallPanel.SetDynamicColor(colors);
    }

    public void Show(InputTypes input)
    {
        if (!CanBeShown)
            return;
        inputUsed = input;
        content.Active = true;
        var cop = input == InputTypes.Forced ? OtherCopToShow! : battle!.PhaseController.PlayerPhase.SelectedUnit!;
        ShowInfo(cop);
        InputManager.CurrentMapCategory = InputMapCategories.Default;
    }

    public void ShowInfo(Cop cop)
    {
        record.Fill(cop);
        copInfo.Fill(cop);
    }

    /// <summary>Closes the sheet, and lets go of whatever in it the keys or the gamepad were on.</summary>
    public void Hide()
    {
        (inputUsed, OtherCopToShow) = (InputTypes.None, null);
        EventSystem.Current.Selected = null;
        CenteredTooltip.InstanceOrNull?.Close();
    }

    public void ShowOtherCop(Cop cop)
    {
        OtherCopToShow = cop;
        Show(InputTypes.Forced);
    }

    public void CancelShowingOtherCop()
    {
        if (inputUsed == InputTypes.Forced)
            Hide();
    }

    public void HideScreenButtons() => bottomScreenButtonsAnimator.SetBool(UiAnimators.IsVisible, false);

    protected override void OnUpdate()
    {
        var isHeld = InputManager.GetButton(InputActions.CopInfoPanel);
        var isCancelled = InputManager.GetButtonDown(InputActions.Cancel) && !CenteredTooltip.TakesKeys;
        // Cancel closes the sheet once it has opened; the close button and a press beside the sheet close it any time, so a
        // sheet brought up for another cop can be put away on a touch screen too, where there is no key for it.
        var hasOpened = content.Alpha >= 1;
        if (!IsVisible && isHeld)
            Show(InputTypes.Controller);
        else if (IsVisible && (!CanBeShown || inputUsed == InputTypes.Controller && !isHeld || isCancelled && hasOpened))
            Hide();

        animator.SetBool(UiAnimators.IsVisible, IsVisible);
        content.Active = IsVisible || content.Alpha > 0;
        bottomScreenButtonsAnimator.SetBool(UiAnimators.IsVisible, !IsVisible && battle is { Mission.GameEnded: false });
        bottomScreenButtonsAnimator.SetBool(IsDownParameter, !CanBeShown);
    }

    /// <summary>A mouse click on the cop's bar opens his sheet; on other devices the bar is no button.</summary>
    void PanelClicked()
    {
        if (InputManager.CurrentDevice == InputDevices.MouseAndKeyboard)
            Show(InputTypes.Mouse);
    }
}
