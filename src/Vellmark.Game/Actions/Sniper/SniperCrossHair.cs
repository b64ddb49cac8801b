/*
 * Draws the scope, its cross and the buttons of sniper mode. Create builds the widgets, and
 * Initialize has to supply the battle before Show or any button is used. Show sets the aim point,
 * notes and colour, while OnLateUpdate keeps the scope over that point every frame. Hide only
 * starts the fade; OnLateUpdate switches the node off once its alpha is down to 0.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>The sniper's scope with its shoot, scout and back buttons.</summary>
public sealed class SniperCrossHair : UiComponent
{
    const float ScopeSize = 440;
    const float SmallestCross = 0.335f;

    Node scope = null!, shootButton = null!, scoutButton = null!, backButton = null!, unavailableNote = null!, inputHint = null!;
    Image cross = null!;
    Animator animator = null!;
    Battle battle = null!;
    Node? target;

    public bool IsVisible { get; private set; }

    /// <summary>Offering one of the two buttons withdraws the other.</summary>
    public bool CanShoot
    {
        get => shootButton.Active;
        // The right side is read before either button changes. True shows this button and hides
        // the other; false hides this one and leaves the other as it was, so clearing one offer
        // cannot bring back the other.
        set => (shootButton.Active, scoutButton.Active) = (value, scoutButton.Active && !value);
    }

    public bool CanScout
    {
        get => scoutButton.Active;
        set => (scoutButton.Active, shootButton.Active) = (value, shootButton.Active && !value);
    }

    /// <summary>From 0, the cross drawn in, to 1, its full size.</summary>
    public float CrossSize
    {
        get;
        // The value is clamped before it is stored and scaled: 0.5 gives a scale of 0.6675,
        // halfway between 0.335 and 1. The initial 1 goes straight to the backing field, so this
        // setter does not touch the cross before Create has made it.
        set => cross.Node.LocalScale = new Vector3(Mathf.Lerp(SmallestCross, 1, field = Mathf.Clamp01(value)));
    } = 1;

    TacticsSniperControl Control => battle.InputManager.SniperControl;

    /// <summary>To be laid over the whole HUD, outside the part that sniper mode switches off.</summary>
    public static Node Create(out SniperCrossHair crossHair)
    {
        // Lambdas cannot capture an out parameter, so the button handlers below use this local
        // instead.
        var own = crossHair = new SniperCrossHair();
        // The shade around the scope is a border: 440 + 3200 is 3640, and 1600 off both sides
        // leaves the 440 of the scope. The 3200 and the 1600 have to change together.
        return Stack(
            Stack(
                Box(Color.Clear, 4000).Border(Theme.Ink.WithAlpha(0.5f), 1600).Size(ScopeSize + 3200).Floating(),
                Box(Color.Clear, ScopeSize).Border(Theme.Ink, 10).Size(ScopeSize + 12),
                Icon("SniperCross", ScopeSize).As(out own.cross)).Ref(out own.scope),
            Column(
                Label("SniperUnavailable", Theme.Heading.Outlined.Centered).Ref(out own.unavailableNote),
                Label("SniperAimHint", Theme.Body.Outlined.Centered).Ref(out own.inputHint),
                Row(
                    Button("SniperBack", () => own.battle.TacticsUI.CloseSniper()).ShowsGlyph(InputActions.Cancel).NoFocus()
                        .Ref(out own.backButton),
                    PrimaryButton("SniperShoot", () => own.Control.Shoot()).Shortcut(InputActions.Submit)
                        .NoFocus().Ref(out own.shootButton),
                    PrimaryButton("SniperScout", () => own.Control.Scout()).Shortcut(InputActions.Submit)
                        .NoFocus().Ref(out own.scoutButton)))
                .Align(Anchor.Center).At(Anchor.Bottom, 0, 120))
            .Fill().Named(nameof(SniperCrossHair)).With(own).ShowHide(out own.animator).Hidden();
    }

    public void Initialize(Battle owner) => battle = owner;

    public void Show(Node aimPoint, bool isOverEnemy, bool isOverRoom, bool isUnavailable)
    {
        target = aimPoint;
        // Show is called again as the aim moves, so the cross is reset and the animation started
        // only on the change from hidden to visible.
        if (!IsVisible)
        {
            Node.Active = IsVisible = true;
            CrossSize = 1;
            animator.SetBool(UiAnimators.IsVisible, true);
        }

        // The tutorial's sniper step cannot be backed out of, and its own window tells how to aim.
        var inTutorialStep = battle.InputManager.ExecutingTutorialAction is not null;
        backButton.Active = !inTutorialStep;
        inputHint.Active = !inTutorialStep;
        unavailableNote.Active = isUnavailable;
        // The first match wins: an enemy outranks a room to scout, which outranks an unavailable
        // one.
        cross.Color = isOverEnemy ? Theme.Danger : isOverRoom ? Theme.Accent : isUnavailable ? Theme.Muted : Theme.PaperColor;
    }

    public void Hide()
    {
        // Both setters receive false, which leaves the other button alone, so both end up off.
        IsVisible = CanShoot = CanScout = false;
        animator.SetBool(UiAnimators.IsVisible, false);
    }

    protected override void OnLateUpdate()
    {
        Node.Active = IsVisible || Node.Alpha > 0;
        if (!IsVisible || target is null)
            return;
        var half = RectTransform.Size / 2;
        // Positions count from the centre, so half the size is the edge: a 1920 by 1080 rectangle
        // limits the scope to 960 sideways and 540 up or down.
        scope.Rect.AnchoredPosition = Vector2.Clamp(GetScreenPosition(target.Position), -half, half);
    }

    /// <summary>Where a point of the level appears, from the centre of the crosshair's own rectangle.</summary>
    Vector2 GetScreenPosition(Vector3 point) => battle.CameraController.GameCamera.WorldToCanvas(point, RectTransform);
}
