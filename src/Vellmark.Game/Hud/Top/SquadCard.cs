using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>A portrait with a name in the top panel, lit in the HUD's accent while its owner is the one in command.</summary>
public abstract class SquadCard : UiComponent
{
    const float Width = 112;
    const float RefusalSeconds = 0.5f;
    const float FadedAlpha = 0.5f;

    protected Image Portrait = null!;
    protected Label Caption = null!;

    Image frame = null!, namePanel = null!;
    Button button = null!;
    HudColors colors = HudColors.Blend(0);
    double refusedUntil;

    /// <summary>The player may change who is in command.</summary>
    protected static bool AcceptsClicks(Battle battle) =>
        battle.InputManager is { ExecutingTutorialAction: null, InputDisabled: false, IsDoingAreaAction: false }
        && battle.PhaseController.PlayerPhase is { IsPrepairing: false, SelectedUnit: not { IsExecutingAction: true } }
        && battle.PhaseController.CurrentSide == TeamSide.Player && !battle.TacticsUI.ModalUIExceptUnitListVisible;

    public void SetDynamicColor(HudColors blend) => colors = blend;

    /// <summary>A card that cannot be used now takes no press either; a spent cop's card still selects him.</summary>
    protected virtual bool RefusesWhenUnusable => false;

    /// <param name="footer">What goes under the name.</param>
    /// <param name="overlays">What lies over the portrait.</param>
    protected Node Compose(Action onClick, Node footer, params Node[] overlays)
    {
        var card = Column(4,
            Stack(Picture(out Portrait, ImageFit.Cover).Fill()).Height(96).Clipped(4).Background(Theme.InkLight, 4).With(overlays),
            Stack(Label(out Caption, Theme.Heading.Sized(20).Centered.In(Color.White)).Fill())
                .Height(28).Background(Theme.Ink, 4).As(out namePanel),
            footer.Height(14));
        (Caption.Wrap, Caption.MinScale, Caption.VerticalAlign) = (false, 0.7f, 0.5f);
        return card.Pad(6).Width(Width).Background(Theme.Ink).Shadow(12).As(out frame).OnClick(onClick).NoFocus().As(out button).With(this);
    }

    /// <summary>The card is rimmed in red, as a click on it was just refused.</summary>
    public bool ShowsRefusal => Time.RealNow < refusedUntil;

    /// <summary>Rims the card in red for a moment: a click on it could not be answered.</summary>
    protected void Refuse()
    {
        refusedUntil = Time.RealNow + RefusalSeconds;
        UiSounds.Play("Click");
    }

    /// <param name="isUsable">Otherwise the card is half transparent.</param>
    protected void Show(bool isInCommand, bool isUsable)
    {
        (frame.BorderColor, frame.BorderWidth) = ShowsRefusal ? (Theme.Danger, 4)
            : isInCommand ? (colors.Normal, 4) : (button.IsHovered ? colors.Pale : Theme.Line, 2);
        (namePanel.Color, Caption.Color) = isInCommand ? (colors.Normal, Theme.Ink) : (Theme.Ink, Theme.PaperColor);
        Node.Alpha = isUsable ? 1 : FadedAlpha;
        button.Interactable = isUsable || !RefusesWhenUnusable;
    }
}
