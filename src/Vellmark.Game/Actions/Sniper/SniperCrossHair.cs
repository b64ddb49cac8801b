using SkiaSharp;
using static Vellmark.Ui.Widgets;

namespace Vellmark.Actions;

/// <summary>The sniper's scope with its shoot, scout and back buttons.</summary>
public sealed class SniperCrossHair : UiComponent
{
    const float ScopeSize = 440;
    const float SmallestCross = 0.335f;
    const float LeadSize = 80;

    Node scope = null!, shootButton = null!, scoutButton = null!, backButton = null!, unavailableNote = null!, hint = null!,
        outOfSightHint = null!, leadHint = null!, lead = null!;
    Image cross = null!;
    Animator animator = null!;
    Battle battle = null!;
    Node? target;
    Vector2 leadWay = Vector2.UnitX;

    public bool IsVisible { get; private set; }

    /// <summary>Where the arrow on the scope's rim points, if anywhere: the nearest place that the sniper's post looks into.</summary>
    public Vector3? Lead { get; set; }

    /// <summary>Offering one of the two buttons withdraws the other.</summary>
    public bool CanShoot
    {
        get => shootButton.Active;
        set => (shootButton.Active, scoutButton.Active) = (value, scoutButton.Active && !value);
    }

    public bool CanScout
    {
        get => scoutButton.Active;
        set => (scoutButton.Active, shootButton.Active) = (value, shootButton.Active && !value);
    }

    /// <summary>From 0, drawn in on a target, to 1.</summary>
    public float CrossSize
    {
        get;
        set => cross.Node.LocalScale = new Vector3(Mathf.Lerp(SmallestCross, 1, field = Mathf.Clamp01(value)));
    } = 1;

    TacticsSniperControl Control => battle.InputManager.SniperControl;

    /// <summary>To be laid over the whole HUD, outside the part that sniper mode switches off.</summary>
    public static Node Create(out SniperCrossHair crossHair)
    {
        var own = crossHair = new SniperCrossHair();
        return Stack(
            Stack(
                Box(Color.Clear, 4000).Border(Theme.Ink.WithAlpha(0.5f), 1600).Size(ScopeSize + 3200).Floating(),
                Box(Color.Clear, ScopeSize).Border(Theme.Ink, 10).Size(ScopeSize + 12),
                Icon("SniperCross", ScopeSize).As(out own.cross),
                Disc(Theme.Accent, LeadSize).Border(Theme.Ink, 5).With(Painted(own.PaintLead).Fill())
                    .At(Anchor.Center).Named("SniperLead").Ref(out own.lead)).Ref(out own.scope),
            Column(
                Label("SniperUnavailable", Theme.Heading.Outlined.Centered).Ref(out own.unavailableNote),
                Label("SniperAimHint", Theme.Body.Outlined.Centered).Ref(out own.hint),
                Label("SniperOutOfSightHint", Theme.Body.Outlined.Centered).Ref(out own.outOfSightHint),
                Label("SniperOutOfSightLead", Theme.Body.Outlined.Centered).Ref(out own.leadHint),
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
        Node.Active = IsVisible = true;
        animator.SetBool(UiAnimators.IsVisible, true);

        // The tutorial's sniper step cannot be backed out of.
        backButton.Active = battle.InputManager.ExecutingTutorialAction is null;
        // Most of all where he cannot see: the scope opens there, and a first look would not tell how to move it.
        // A room that his post does not look into says so, for a criminal standing in it is no target either.
        hint.Active = !isOverEnemy && !isOverRoom && !isUnavailable;
        outOfSightHint.Active = isUnavailable && Lead is null;
        leadHint.Active = isUnavailable && Lead is not null;
        unavailableNote.Active = isUnavailable;
        cross.Color = isOverEnemy ? Theme.Danger : isOverRoom ? Theme.Accent : isUnavailable ? Theme.Muted : Theme.PaperColor;
    }

    public void Hide()
    {
        IsVisible = CanShoot = CanScout = false;
        animator.SetBool(UiAnimators.IsVisible, false);
    }

    protected override void OnLateUpdate()
    {
        Node.Active = IsVisible || Node.Alpha > 0;
        CrossSize = Mathf.MoveTowards(CrossSize, CanShoot ? 0.7f : 1, Time.RealDelta * 3);
        if (!IsVisible || target is null)
            return;
        var half = RectTransform.Size / 2;
        var centre = GetScreenPosition(target.Position);
        scope.Rect.AnchoredPosition = Vector2.Clamp(centre, -half, half);
        PointTheLead(centre);
    }

    // The arrow rides the rim on the side of the place it points to, wherever the camera has been turned or zoomed.
    void PointTheLead(Vector2 centre)
    {
        var way = Lead is { } place ? GetScreenPosition(place) - centre : Vector2.Zero;
        lead.Active = way.LengthSquared() > 1;
        if (!lead.Active)
            return;
        leadWay = Vector2.Normalize(way);
        lead.Rect.AnchoredPosition = leadWay * (ScopeSize + LeadSize) / 2;
    }

    /// <summary>A notched arrowhead along the lead's way, drawn rather than turned, on a canvas whose y runs down.</summary>
    void PaintLead(UiPainter painter)
    {
        var (centre, ahead) = (painter.Size / 2, new Vector2(leadWay.X, -leadWay.Y));
        var (aside, reach) = (new Vector2(-ahead.Y, ahead.X), painter.Size.X * 0.32f);
        using var arrowhead = new SKPathBuilder();
        MoveTo(ahead * reach);
        LineTo(-ahead * reach * 0.7f + aside * reach * 0.75f);
        LineTo(-ahead * reach * 0.25f);
        LineTo(-ahead * reach * 0.7f - aside * reach * 0.75f);
        arrowhead.Close();
        using var path = arrowhead.Detach();
        painter.Canvas.DrawPath(path, painter.Fill(Theme.Ink));

        void MoveTo(Vector2 point) => arrowhead.MoveTo(centre.X + point.X, centre.Y + point.Y);
        void LineTo(Vector2 point) => arrowhead.LineTo(centre.X + point.X, centre.Y + point.Y);
    }

    /// <summary>Where a point of the level appears, from the centre of the crosshair's own rectangle.</summary>
    Vector2 GetScreenPosition(Vector3 point) => battle.CameraController.GameCamera.WorldToCanvas(point, RectTransform);
}
