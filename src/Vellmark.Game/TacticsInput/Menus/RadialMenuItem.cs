using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>One slot of the radial menu. A first press, or the mouse's arrival, highlights it; the next press chooses it.</summary>
public sealed class RadialMenuItem : UiComponent, IPointerEnterHandler
{
    const float Diameter = 104;

    /// <summary>How far a choice reaches out past the ring it sits on, in the ring's units.</summary>
    public const float Reach = Diameter / 2;
    const float GaugeDelay = 0.1f;

    public Button Button = null!;

    Image background = null!, icon = null!;
    Node noise = null!;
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
        return Disc(Theme.Ink, Diameter).Shadow(12).As(out item.background).OnClick(item.OnClick).As(out item.Button).With(
            Icon(out item.icon, 60),
            ChanceGauge.Create(out item.chance).At(Anchor.Bottom, 0, -18),
            Disc(Theme.Danger, 34).At(Anchor.TopRight, 2, 2).With(Icon("Noise", 24)).Ref(out item.noise))
            .With(item, new ButtonClickSound());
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
        background.Color = isSelected && IsActive ? Theme.InkLight : Theme.Ink.WithAlpha(IsActive ? 1 : 0.8f);
        background.BorderColor = isSelected ? (IsActive ? Theme.Accent : Theme.Muted) : Theme.Line.WithAlpha(IsActive ? 1 : 0.4f);
        background.BorderWidth = isSelected ? 5 : 2;
        Node.LocalScale = new Vector3(Mathf.MoveTowards(Node.LocalScale.X, isSelected ? 1.12f : 1, Time.RealDelta * 2));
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
