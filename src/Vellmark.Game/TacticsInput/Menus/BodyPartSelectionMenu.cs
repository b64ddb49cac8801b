using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>A range target with a button on each body part. A first press chooses a part and a second fires.</summary>
public sealed class BodyPartSelectionMenu : ActionMenu
{
    /// <summary>Where each part's button lies on the target, from its centre.</summary>
    static readonly Dictionary<InjuryBodyParts, Vector2> Places = new()
    {
        [InjuryBodyParts.Hand] = new(-92, -28),
        [InjuryBodyParts.Leg] = new(36, -156),
        [InjuryBodyParts.Torso] = new(16, 44),
        [InjuryBodyParts.Head] = new(0, 184),
    };

    public BodyPartButton[] Buttons = [];
    public UIGroupNavigation Navigation = null!;

    Action<TacticsAction>? shoot;
    Action? cancel;
    bool doNotShoot = true;

    public override UIElementPriority Priority => UIElementPriority.Map;
    public bool IsVisible => Node.Active;

    /// <summary>The part that one more press would fire at.</summary>
    public BodyPartButton? SelectedItem { get; private set; }

    public static Node Create()
    {
        var menu = new BodyPartSelectionMenu();
        var target = Stack(Picture(UiArt.Load("RangeTarget")).Fill()).Size(320, 512).Background(Theme.PaperColor).Shadow().Blocking();
        menu.Buttons = [.. InjuryBodyPartsExtensions.Targets.Select(part =>
            target.AddChild(BodyPartButton.Create(menu, part).At(Anchor.Center, Places[part].X, Places[part].Y))
                .Require<BodyPartButton>())];
        return Stack(menu.Backdrop(), target).With(menu).Named(nameof(BodyPartSelectionMenu)).Hidden()
            .Navigable().As(out menu.Navigation).Set<UIGroupNavigation>(navigation => navigation.SortByPosition = true)
            .ShowHide(out menu.Animator, scale: 0.85f, seconds: 0.14f);
    }

    /// <summary>Opens with one shot for each body part, and calls one of the two callbacks when it has gone.</summary>
    public void Show(IReadOnlyList<TacticsAction> copActions, Action<TacticsAction> onShoot, Action onCancel)
    {
        (shoot, cancel, doNotShoot) = (onShoot, onCancel, true);
        Appear();
        foreach (var action in copActions)
            ButtonFor(action.ActionType.GetBodyPart()).Initialize(action);

        SelectedItem = ((BodyPartButton[])[ButtonFor(InjuryBodyParts.Torso), ButtonFor(InjuryBodyParts.Head)]).FirstOrDefault(IsUsable);
        if ((SelectedItem ?? Buttons.FirstOrDefault(IsUsable)) is { } first)
        {
            Navigation.SelectObject(first.Button);
            OnItemHighlighted(first);
        }
        Navigation.SetDirty();

        static bool IsUsable(BodyPartButton button) => button.Interactable;
    }

    internal void OnItemHighlighted(BodyPartButton button)
    {
        if (!Closed)
            Info.Show(button.Action);
    }

    internal void OnItemSelected(BodyPartButton button)
    {
        if (!CompletelyOpen)
            return;
        doNotShoot = button != SelectedItem;
        SelectedItem = button;
        if (!doNotShoot)
            Hide();
    }

    protected override void OnOpenUpdate()
    {
        if (!ShouldGetFocus)
            Hide();
    }

    protected override void OnHideComplete()
    {
        if (!doNotShoot)
        {
            shoot?.Invoke(SelectedItem!.Action);
            return;
        }
        Buttons[0].Action.Cop.Battle.InputManager.ResumeInputAndVisualization();
        cancel?.Invoke();
    }

    BodyPartButton ButtonFor(InjuryBodyParts part) => Buttons.First(button => button.BodyPart == part);
}
