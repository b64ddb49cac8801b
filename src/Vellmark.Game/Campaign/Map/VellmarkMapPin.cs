/*
 * Builds a clickable photo pin and keeps it placed and sized over the town picture. Build
 * assembles the nodes and wires the click; Initialize then supplies the picture, the side job
 * label's state and the callback, without which clicks do nothing. IsOpen keeps its state in the
 * button itself, while OnUpdate follows the background's size and the button's highlight every
 * frame.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A place's photograph on the city map: large and amber while there is work there, small and ticked off afterwards.</summary>
public sealed class VellmarkMapPin : RingCursorInteractible
{
    const float BaseScale = 0.4f;
    const float ClosedScale = 0.5f;
    const float HoverScale = 1.1f;
    const float GrowthSpeed = 1.5f;

    // The size of the town at which a pin has its base scale.
    const float CreatedAtWidth = 1920;
    const float CreatedAtHeigth = 1080;

    public Image Image = null!;
    public Button Button = null!;

    RectTransform backgroud = null!;
    Node photo = null!, tick = null!, nameplate = null!, sideJob = null!;
    Image frame = null!, tip = null!;
    Action<VellmarkMapPin>? onClick;

    public VellmarkMapLocations Location { get; private set; }

    /// <summary>The pin's place, as a fraction of half the map from its centre.</summary>
    public Vector2 PercentageFromMiddle { get; init; }

    public Color Color { get => Image.Color; set => Image.Color = value; }

    /// <summary>The place's mission can be taken.</summary>
    public bool IsOpen
    {
        get => Button.Interactable;
        set
        {
            (Button.Interactable, tick.Active, nameplate.Active) = (value, !value, value);
            // The closed scale holds because OnUpdate eases the photo only while the pin is open.
            photo.LocalScale = new Vector3(value ? 1 : ClosedScale);
        }
    }

    public static Node Build(VellmarkMapLocations location, RectTransform background)
    {
        var pin = new VellmarkMapPin { Location = location, PercentageFromMiddle = TownPlan.PinOf(location), backgroud = background };
        var nameplate = Column(0,
                Label("MapSideJob", Theme.Caption.Sized(38).In(Theme.Accent).Centered).Ref(out pin.sideJob),
                Label($"{location}_LOCATION", Theme.Heading.Sized(46).Centered).Set<Label>(title => title.Wrap = false))
            .Pad((28, 10)).Background(Theme.Ink, 14).At(Anchor.Top, 0, Theme.Gap).Pivot(Anchor.Bottom).Floating().Ref(out pin.nameplate);
        // The tick and nameplate are children of the photo, so they shrink and grow with it.
        var photo = Stack(
            Box(Theme.Accent, 20).Size(264, 224).Shadow(40).At(Anchor.Top).As(out pin.frame),
            Box(Theme.Accent, 6).Size(64).Rolled(45).At(Anchor.Bottom, 0, 40).Pivot(Anchor.Center).As(out pin.tip),
            Picture(out pin.Image, ImageFit.Cover).Size(240, 200).Clipped(12).At(Anchor.Top, 0, -12),
            Disc(Theme.Success, 104).Border(Theme.Ink, 8).With(Icon("Check", 68, Theme.Ink)).At(Anchor.TopRight, 36, 36).Ref(out pin.tick),
            nameplate).Size(264, 260).At(Anchor.Bottom).Ref(out pin.photo);
        return Stack(photo).Size(264, 260).Pivot(Anchor.Bottom).Named(location.ToString()).OnClick(pin.OnClick)
            .With(pin, new ButtonClickSound()).As(out pin.Button);
    }

    /// <summary>
    /// The position and nameplate text stay as Build set them, so pass the same location here.
    /// </summary>
    public void Initialize(VellmarkMapLocations location, Action<VellmarkMapPin> onClick)
    {
        (Location, this.onClick) = (location, onClick);
        (Image.Sprite, sideJob.Active) = (location.GetImage(), location.IsSideMission());
    }

    public void OnClick()
    {
        if (onClick is null)
            return;
        onClick(this);
        // Set after the callback, so it overrides a value the callback gave; the map stays put
        // until other code allows movement again.
        Node.GetInParents<VellmarkMapMovementController>()?.AllowMapMovement = false;
    }

    protected override void OnUpdate()
    {
        var growth = BaseScale * backgroud.Size / new Vector2(CreatedAtWidth, CreatedAtHeigth);
        // Offset from the centre: on a 1920 by 1080 background, a fraction of (0.5, -0.5) gives
        // (480, -270).
        RectTransform.AnchoredPosition = backgroud.Size / 2 * PercentageFromMiddle;
        Node.LocalScale = new Vector3(growth.Y, growth.X, 1);

        var isLit = Button.State is SelectionState.Highlighted or SelectionState.Pressed;
        frame.Color = tip.Color = !IsOpen ? Theme.PaperShade : isLit ? Color.White : Theme.Accent;
        // Growing from 1 to 1.1 at 1.5 a second takes about 0.07 seconds, in real time.
        if (IsOpen)
            photo.LocalScale = new Vector3(Mathf.MoveTowards(photo.LocalScale.X, isLit ? HoverScale : 1, GrowthSpeed * Time.RealDelta));
    }
}
