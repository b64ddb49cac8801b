using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>One slot of the radial menu. A first press, or the mouse's arrival, highlights it; the next press chooses it.</summary>
public sealed class RadialMenuItem : UiComponent, IPointerEnterHandler
{
    const float Diameter = 140;
    const float ChanceDistance = 82;
    const float GaugeDelay = 0.33f;
    const float IconSize = 74, SubActionIconSize = 55;

    /// <summary>The slot is drawn at this share of its size, ring and all, to fit ten of them round the menu.</summary>
    const float SlotScale = 0.75f;

    /// <summary>How far a choice reaches out past the ring it sits on, in the ring's units.</summary>
    public const float Reach = Diameter * SlotScale / 2;

    const float SelectedGrowth = 1.12f;

    /// <summary>How much of a ring a chance of 1 fills.</summary>
    public const float FullChanceFill = 0.5f;

    const float ChanceSpeed = 2;
    const float LeastChanceSpeed = 0.1f, MostChanceSpeed = 2;
    const float PointGrowsUntil = 1 / 3f;
    const float PointOvershoot = 1.5f;

    public Button Button = null!;

    Image background = null!, icon = null!;
    Node noise = null!, subActionRing = null!;
    bool opensSubActions;
    ChanceGauge chance = null!;
    RadialMenu menu = null!;

    public TacticsAction? Action { get; private set; }
    public bool IsEmpty => Action is null;

    /// <summary>The action can be used now.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The next press chooses it.</summary>
    public bool IsArmed { get; set; }

    public static Node Create()
    {
        var item = new RadialMenuItem();
        var slot = Disc(Theme.Ink, Diameter).Shadow(12).As(out item.background).OnClick(item.OnClick).As(out item.Button).With(
            Disc(Color.Clear, Diameter - 18).Border(Theme.Accent.WithAlpha(0.7f), 3).Named("SubActionBackground").Ref(out item.subActionRing),
            Icon(out item.icon, IconSize),
            ChanceGauge.Create(ChanceDistance, out item.chance, numberSize: 28),
            Disc(Theme.Danger, 44).At(Anchor.TopRight, 4, 4).With(Icon("Noise", 30)).Ref(out item.noise))
            .With(item, new ButtonClickSound());
        slot.LocalScale = new Vector3(SlotScale);
        return slot;
    }

    public void Initialize(RadialMenu owner, TacticsAction? action)
    {
        (menu, Action, IsActive, IsArmed) = (owner, action, action?.IsEnabled == true, false);
        Node.Active = action is not null;
        if (action is null)
            return;
        Node.Name = action.ActionType.ToString();
        icon.Sprite = action.Icon;
        icon.Color = (action.ShouldBeRed ? Theme.Danger : Color.White).WithAlpha(IsActive ? 1 : 0.3f);
        // An action that opens a further ring looks like a folder of actions: its own ground and a smaller icon.
        opensSubActions = action.ActionType is TacticsActions.Perks or TacticsActions.Healing or TacticsActions.CarryPutDown;
        subActionRing.Active = opensSubActions;
        icon.Node.Rect.SizeDelta = new Vector2(opensSubActions ? SubActionIconSize : IconSize);
        noise.Active = action.IsNoisy;
        chance.Show(action.ChanceVisible ? action.Chance : null, GaugeDelay);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        // A finger "enters" as it presses, and must not choose before the player has read what the action is.
        if (IsEmpty || menu.Closed || pointer.IsTouch)
            return;
        menu.OnItemHighlighted(this);
        IsArmed = true;
    }

    protected override void OnLateUpdate()
    {
        var isSelected = Button.IsSelected;
        var ground = opensSubActions ? Theme.InkLight : Theme.Ink;
        background.Color = isSelected && IsActive ? Theme.InkLight : ground.WithAlpha(IsActive ? 1 : 0.8f);
        background.BorderColor = isSelected ? (IsActive ? Theme.Accent : Theme.Muted) : Theme.Line.WithAlpha(IsActive ? 1 : 0.4f);
        background.BorderWidth = isSelected ? 5 : 2;
        var scale = SlotScale * (isSelected ? SelectedGrowth : 1);
        Node.LocalScale = new Vector3(Mathf.MoveTowards(Node.LocalScale.X, scale, Time.RealDelta * 2 * SlotScale));
    }

    /// <summary>
    /// Fills a chance ring from its bottom up to the chance, a point growing at its tip, and starts again whenever the ring
    /// is shown anew. Its owner's deactivation ends it.
    /// </summary>
    public static IEnumerable<Wait> AnimateChanceUI(Image fill, Node point, float distance, float chance, float delay)
    {
        // A small chance fills as fast as any: its ring has less far to go.
        var speed = Math.Clamp(ChanceSpeed / chance, LeastChanceSpeed, MostChanceSpeed);
        while (true)
        {
            fill.FillAmount = 0;
            point.LocalScale = Vector3.Zero;
            point.Rect.AnchoredPosition = new Vector2(0, -distance);
            while (!fill.Node.IsActiveInScene)
                yield return Wait.NextFrame;
            yield return Wait.Seconds(delay);
            for (var t = 0f; fill.Node.IsActiveInScene && t < 1;)
            {
                yield return Wait.NextFrame;
                t = MathF.Min(1, t + Time.Delta * speed);
                if (t < PointGrowsUntil)
                {
                    point.LocalScale = new Vector3(t * 3 * PointOvershoot);
                    continue;
                }
                var u = (t - PointGrowsUntil) / (1 - PointGrowsUntil);
                fill.FillAmount = (3 * u * u - 2 * u * u * u) * chance * FullChanceFill;
                point.LocalScale = new Vector3(Mathf.Lerp(PointOvershoot, 1, u));
                // Clockwise on the screen, from straight down.
                var turn = fill.FillAmount * MathF.Tau;
                point.Rect.AnchoredPosition = new Vector2(-MathF.Sin(turn), -MathF.Cos(turn)) * distance;
            }
            while (fill.Node.IsActiveInScene)
                yield return Wait.NextFrame;
        }
    }

    void OnClick()
    {
        if (IsEmpty || !menu.CompletelyOpen)
            return;
        if (IsActive && IsArmed)
        {
            menu.OnItemSelected(this);
            return;
        }
        menu.OnItemHighlighted(this);
        IsArmed = true;
    }
}
