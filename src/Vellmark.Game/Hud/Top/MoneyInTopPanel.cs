/*
 * Compares the game's money with the last amount it announced and floats out the difference, one
 * change at a time. OnUpdate starts the flash and blocks further ones through playingAnimation
 * until OnAnimationFinished clears it. The total is written by OnChange, which runs on enabling
 * and as a callback of the flash.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The campaign's money. A change floats out beneath it, once the screen is clear enough for the player to notice.</summary>
public sealed class MoneyInTopPanel : UiComponent
{
    const float AnimationDelay = 0.5f;
    const float ChangeSeconds = 1.4f;
    const string Play = "Play";

    Label money = null!, change = null!;
    Animator animator = null!;
    float animationDelayCounter;
    int? previousMoney;
    bool playingAnimation;

    /// <summary>A change waits until this blur has been off for a moment.</summary>
    public ScreenBlurEffect? BlurEffect { get; set; }

    public static Node Create(out MoneyInTopPanel display)
    {
        var own = display = new MoneyInTopPanel();
        return Row(Theme.Unit, Icon("Money", 36, Theme.Success), Label(out own.money, Theme.Number),
            Label(out own.change, Theme.Number.Outlined.In(Color.White)).At(Anchor.BottomRight, 0, -48).Floating()
                .Flash(out own.animator, Play, ChangeSeconds, own.OnChange, own.OnAnimationFinished)).Named("Money").With(own);
    }

    protected override void OnEnable()
    {
        // Should disabling have cut a flash short, a flag left set would block later changes.
        playingAnimation = false;
        // Money that changed while the panel was disabled becomes the new starting point and does
        // not float out.
        previousMoney = GameManager.StateOrNull?.Money;
        OnChange();
    }

    protected override void OnUpdate()
    {
        if (GameManager.StateOrNull is not { } state || state.Money == previousMoney || ScreenFade.IsFading || playingAnimation)
            return;
        // Blur sets the wait back to 0. Without a BlurEffect the next check is skipped and the
        // change plays at once.
        animationDelayCounter = BlurEffect is { IsBlurred: true } ? 0 : animationDelayCounter + Time.Delta;
        if (BlurEffect is not null && animationDelayCounter < AnimationDelay)
            return;

        // Changes made during a flash merge: after 150 was announced, a fall to 130 and a rise to
        // 180 show as one +30.
        var difference = state.Money - (previousMoney ?? 0);
        change.Text = (difference < 0 ? "-" : "+") + GameUtilities.FormatMoney(Math.Abs(difference));
        change.Color = difference < 0 ? Theme.Danger : Theme.Success;
        animator.SetTrigger(Play);
        (previousMoney, playingAnimation, animationDelayCounter) = (state.Money, true, 0);
    }

    void OnAnimationFinished() => playingAnimation = false;

    void OnChange() => money.Text = GameManager.StateOrNull is { } state ? GameUtilities.FormatMoney(state.Money) : "";
}
