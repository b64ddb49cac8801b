/*
 * Builds the fader's node tree and the animators that drive it. Create fills the fields the rest
 * of ScreenFade relies on, and Fades turns the IsVisible parameter, which Begin sets, into the
 * opacity of the black cover. OnLateUpdate watches for the two resting states and reports the end
 * of a fade, which runs the waiting callbacks. The save indicator has its own animator, driven by
 * triggers, and the loading car is a separate template, added under the cover when it is first
 * needed.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

public sealed partial class ScreenFade
{
    const float FadeSeconds = 0.4f;

    /// <summary>The fader's top-level node. It needs no bundle to be open.</summary>
    public static Node Create()
    {
        var fader = new ScreenFade();
        var cover = Box(Color.Black, 0).Fill().Blocking().Named("Overlay").As(out fader.overlay);
        // The car root is a child of the cover and fades with its CanvasGroup; the bars, message
        // window and save indicator are siblings, so they keep their own opacity over a black
        // screen.
        return Screen(nameof(ScreenFade), CanvasOrder.Fader,
                cover.With(Element("CarAnimationRoot").Fill().Hidden().Ref(out fader.carAnimationRoot)),
                BlackBars().Ref(out fader.blackBars),
                FullScreenMessageWindow.Build().As(out fader.fullScreenMessage),
                SaveIndicator(out fader.saveMessageAnimator).Ref(out fader.saveMessage))
            .Set<Canvas>(canvas => canvas.VisibleOnFullscreen = true)
            .Animate(out fader.animator, fader.Fades(cover.Add<CanvasGroup>()))
            .With(fader);
    }

    AnimatorController Fades(CanvasGroup cover)
    {
        // Reads isFadingIn at each write, so the cover blocks input while fading out or black and
        // lets it through once a fade in has begun.
        var alpha = Animated.Float(value => (cover.Alpha, cover.BlocksRaycasts) = (value, !isFadingIn));
        var (toBlack, toPicture) = (When.On(UiAnimators.IsVisible), When.Off(UiAnimators.IsVisible));
        // IsVisible refers to the cover, not the picture: it starts on, which agrees with
        // fadeOutEnded starting true.
        var controller = new AnimatorController().Parameter(UiAnimators.IsVisible, ParameterKind.Bool, 1);
        controller.State(BlackState, new Clip(0).Hold(alpha, 1)).To("FadingIn", 0, toPicture);
        controller.State(VisibleState, new Clip(0).Hold(alpha, 0)).To("FadingOut", 0, toBlack);
        // A fade reversed halfway blends into the opposite clip over 0.4 seconds, rather than
        // jumping to that clip's first value.
        controller.State("FadingIn", new Clip(FadeSeconds).Tween(alpha, 1, 0)).To("FadingOut", FadeSeconds, toBlack).Then(VisibleState);
        controller.State("FadingOut", new Clip(FadeSeconds).Tween(alpha, 0, 1)).To("FadingIn", FadeSeconds, toPicture).Then(BlackState);
        return controller;
    }

    // Polled rather than raised by the clips, so that a fade reversed before its first frame still reports its end.
    protected override void OnLateUpdate()
    {
        // The ended flags make each fade report once; Begin clears both when it starts a new one.
        if (isFadingIn && !fadeInEnded && animator.IsInState(VisibleState))
            FadeInEnded();
        else if (!isFadingIn && !fadeOutEnded && animator.IsInState(BlackState))
            FadeOutEnded();
    }

    /// <summary>A bar outside each edge of the picture. They are off the screen for as long as the picture fills it.</summary>
    static Node BlackBars()
    {
        const float Reach = 20_000;
        return Stack(Bar(Anchor.Left), Bar(Anchor.Right), Bar(Anchor.Top), Bar(Anchor.Bottom)).Fill().Hidden().Named(nameof(BlackBars));

        // The pivot mirrors the anchor, so each bar touches its edge from outside: the left one is
        // anchored at x 0 with its pivot at x 1.
        static Node Bar(Vector2 edge) => Box(Color.Black, 0).Size(Reach).At(edge).Pivot(Vector2.One - edge).Blocking();
    }

    static Node SaveIndicator(out Animator animator)
    {
        // At the top edge, in the free stretch nearest its middle: the campaign's screens between the day and the money of
        // their top bar, the battle between the squad's cards and its buttons. The corners hold buttons and lists.
        const float SpinnerSize = 32, SaveMessagePadding = 12;
        // Spinner and padding take 32 + 2 × 12 = 56 units; half of what the top bar has left
        // centres the indicator in it. PlaceSaveMessage later changes only X.
        const float SaveMessageDrop = (VellmarkMap.TopBarHeight - SpinnerSize - 2 * SaveMessagePadding) / 2;
        var caption = Label(out var text, Theme.Caption.In(Theme.PaperColor));
        var node = Row(12, Painted(Spinner).Size(SpinnerSize), caption).Pad(SaveMessagePadding).Background(Theme.Ink.WithAlpha(0.85f))
            .At(Anchor.Top, 0, -SaveMessageDrop).Faded(0).Named("SaveMessage");
        var alpha = Animated.Float(value => node.Alpha = value);
        // TriggerSaveMessage sets the parameter it is given and clears the others, so a late Hide
        // cannot compete with a new Show.
        var controller = new AnimatorController().Triggers("Show", "ShowSmall", "Hide");
        controller.State("Hidden", new Clip(0).Hold(alpha, 0));
        // The caption is switched back on here because Small turns it off, and its text is looked
        // up on entry, not when the node is built.
        controller.State("Full", new Clip(0).Hold(alpha, 1)
            .Event(0, () => (caption.Active, text.Text) = (true, TextDatabase.Localize("UiSaving"))));
        controller.State("Small", new Clip(0).Hold(alpha, 1).Event(0, () => caption.Active = false));
        controller.Any("Full", Theme.FadeSeconds, "Show").Any("Small", Theme.FadeSeconds, "ShowSmall").Any("Hidden", FadeSeconds, "Hide");
        return node.Animate(out animator, controller);
    }

    /// <summary>
    /// Three quarters of a circle, turning once a second; the inset of 3 leaves room for half of
    /// the stroke's width of 4.
    /// </summary>
    static void Spinner(UiPainter painter) => painter.Canvas.DrawArc(
        SkiaSharp.SKRect.Inflate(painter.Bounds, -3, -3), Time.RealNow * 360 % 360, 270, useCenter: false, painter.Stroke(Theme.Accent, 4));

    /// <summary>
    /// CreateCar loads the template by this same name, so both must use the constant.
    /// </summary>
    [Template(AssetCategory.UI, CarAnimationTemplateName)]
    static Node BuildLoadingCar()
    {
        const float DashPitch = 96;
        const float RoadSpeed = 420;
        var car = Picture(UiArt.Load("LoadingCar")).Size(320, 128).At(Anchor.Bottom);
        var (red, blue) = (Disc(Theme.Danger, 44).At(Anchor.Top, -18, 4), Disc(Theme.Squad, 44).At(Anchor.Top, 10, 4));
        var dashes = Row(DashPitch / 2, [.. Enumerable.Range(0, 8).Select(_ => Box(Theme.Line, 2).Size(DashPitch / 2, 4))]).At(Anchor.Left);
        return Column(12,
                Stack(red, blue, car).Size(320, 128),
                Stack(dashes).Size(480, 4).Clipped(),
                Space(Theme.Unit),
                Label("UiLoading", Theme.Caption.Sized(28)))
            .Align(Anchor.Top).EachFrame(() =>
            {
                // While the beat is positive only red has a positive opacity, while it is negative
                // only blue; the car rises on both halves.
                var beat = MathF.Sin(Time.RealNow * 9);
                (red.Alpha, blue.Alpha) = (0.5f * beat, -0.5f * beat);
                car.Rect.AnchoredPosition = new Vector2(0, MathF.Abs(beat) * 2);
                // The shift wraps after one dash and gap, so the jump is unseen: after one second
                // it is 420 % 96 = 36. The row is 720 long, enough to cover the 480 window at any
                // shift.
                dashes.Rect.AnchoredPosition = new Vector2(-(Time.RealNow * RoadSpeed % DashPitch), 0);
            });
    }
}
