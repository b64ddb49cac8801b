/*
 * Shows one line of text across the screen for a fixed time, then hides itself and calls back.
 * ShowTurns and ShowEnemyTurn choose text and colour and pass them to Show, which restarts the
 * clock that OnUpdate advances. There is one callback slot, so a second Show replaces a callback
 * still waiting, and CancelCallbacks empties it while the banner plays on.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Announces whose turn it is. The phase starts when the banner has gone.</summary>
public sealed class TacticsBanner : UiComponent
{
    /// <summary>
    /// The whole time on screen, fades included: in from 0 to 0.2 seconds, out from 0.9 to 1.1.
    /// </summary>
    const float Seconds = 1.1f;
    const float FadeSeconds = 0.2f;
    const float Slide = 120;

    Label title = null!;
    Image band = null!;
    Action? endCallback;
    float shownFor;

    public bool IsVisible => Node.Active;

    /// <summary>Shown in place of the usual line of the criminals' turn.</summary>
    public string? EnemyTurnOverrideText { get; set; }

    /// <summary>The criminals' turn brings a new wave.</summary>
    public bool BlackEnemyTurnBanner { get; set; }

    public static Node Create(out TacticsBanner banner)
    {
        banner = new TacticsBanner();
        return Box(Theme.Ink, 0).As(out banner.band).Height(120).Across(Anchor.Center, 220, -8).Border(Theme.PaperColor.WithAlpha(0.5f), 3)
            .With(Label(out banner.title, Theme.Title.Sized(60).Centered).Width(1400)).Named("Banner").Hidden().With(banner);
    }

    public void ShowTurns(Battle battle, Action callback) => Show(
        battle.PhaseController.TurnsLeft > 0 && battle.Mission.TurnLimitTextId != ""
            ? battle.Mission.TurnLimitText
            : $"{TextDatabase.Localize("TacticsTurn")} {battle.PhaseController.TurnNumber}",
        Theme.Squad.Shade(0.55f), callback);

    public void ShowEnemyTurn(Action callback) =>
        Show(EnemyTurnOverrideText ?? TextDatabase.Localize("TacticsEnemyTurn"),
            BlackEnemyTurnBanner ? Color.Black : Theme.Danger.Shade(0.6f), callback);

    public void CancelCallbacks() => endCallback = null;

    protected override void OnUpdate()
    {
        shownFor += Time.Delta;
        var entered = Mathf.SmoothStep(shownFor / FadeSeconds);
        // Rises from 0 at 0.9 seconds to 1 at 1.1. The alpha therefore goes from 0 to 1 and back,
        // while the title slides from -120 through 0 to 120.
        var left = Mathf.SmoothStep((shownFor - Seconds) / FadeSeconds + 1);
        Node.Alpha = entered - left;
        title.RectTransform.AnchoredPosition = new Vector2((entered + left - 1) * Slide, 0);
        if (shownFor < Seconds)
            return;

        Node.Active = false;
        // The slot is emptied and the node hidden before the call, so a callback that shows the
        // banner again keeps its new state.
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    void Show(string text, Color color, Action callback)
    {
        title.Text = text;
        band.Color = color.WithAlpha(0.92f);
        endCallback = callback;
        shownFor = 0;
        (Node.Active, Node.Alpha) = (true, 0);
    }
}
