using static Vellmark.Ui.Widgets;

namespace Vellmark.TacticsInput;

/// <summary>A range target with a button on each body part. A first press chooses a part and a second fires.</summary>
public sealed class BodyPartSelectionMenu : ActionMenu
{
    const float TargetWidth = 320, FaceSize = 64;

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

    Image face = null!;
    Label shooter = null!, kindOfShot = null!;

    Action<TacticsAction>? shoot;
    Action? cancel;
    bool doNotShoot = true;

    public override UIElementPriority Priority => UIElementPriority.Map;
    public bool IsVisible => Node.Active;

    /// <summary>The part that one more press would fire at.</summary>
    public BodyPartButton? SelectedItem { get; private set; }

    /// <summary>Who fires: with several cops on watch in the criminals' turn, it is not the one the player last had in command.</summary>
    public string ShooterName => shooter.Text;

    public static Node Create()
    {
        var menu = new BodyPartSelectionMenu();
        var target = Stack(Picture(UiArt.Load("RangeTarget")).Fill()).Size(TargetWidth, 512).Background(Theme.PaperColor).Shadow().Blocking();
        // Below the target, for the squad's cards run along the top of the screen, over the menu.
        target.AddChild(menu.CreateShooterStrip().At(Anchor.Bottom, 0, -10).Pivot(Anchor.Top));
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
        ShowShooter(copActions[0].Cop);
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

        static bool IsUsable(BodyPartButton button) => button.IsUsable;
    }

    internal void OnItemHighlighted(BodyPartButton button)
    {
        if (!Closed)
            Info.Show(button.Action, LessonRemark(button));
    }

    /// <summary>A part that the lesson holds back: the card says which one it wants, and the shooter says no.</summary>
    internal void OnItemRefused(BodyPartButton button)
    {
        if (!CompletelyOpen)
            return;
        Info.Show(button.Action, LessonRemark(button));
        TacticsCallOuts.Refuse(button.Action.Cop);
    }

    // While a lesson holds some parts back, the card under the aiming panel says what to press, since the lesson's own card
    // stays hidden while the panel is up.
    string? LessonRemark(BodyPartButton button)
    {
        if (Buttons.All(other => other.IsUsable) || Buttons.FirstOrDefault(other => other.IsUsable) is not { } wanted)
            return null;
        var id = button == wanted ? (button == SelectedItem ? "BodyPartLessonFire" : "BodyPartLessonChoose") : "BodyPartLessonRefused";
        return TextDatabase.Localize(id).Replace("{0}", wanted.Action.Title);
    }

    internal void OnItemSelected(BodyPartButton button)
    {
        if (!CompletelyOpen)
            return;
        doNotShoot = button != SelectedItem;
        SelectedItem = button;
        if (!doNotShoot)
            Hide();
        else
            Info.Show(button.Action, LessonRemark(button));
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

    Node CreateShooterStrip()
    {
        var strip = Row(Theme.Padding,
            Stack(Picture(out face, ImageFit.Cover).Fill()).Size(FaceSize).Clipped(4).Background(Theme.InkLight, 4),
            Column(2, Label(out shooter, Theme.Heading.Sized(30)), Label(out kindOfShot, Theme.Caption.In(Theme.Accent))).Flex())
            .Pad(8).Width(TargetWidth).Background(Theme.Ink, Theme.Radius).Shadow().Named("Shooter");
        // A long name or a long translation shrinks a little rather than wrap out of the strip.
        (shooter.Wrap, shooter.MinScale, kindOfShot.Wrap, kindOfShot.MinScale) = (false, 0.7f, false, 0.7f);
        return strip;
    }

    void ShowShooter(Cop cop)
    {
        (face.Sprite, shooter.Text) = (cop.EmployeeData.Portrait, cop.EmployeeData.Surname);
        var isReaction = cop.Battle.PhaseController.CurrentSide != TeamSide.Player;
        kindOfShot.Text = TextDatabase.Localize(isReaction ? "BodyPartsReactionShot" : "BodyPartsOwnShot");
    }

    BodyPartButton ButtonFor(InjuryBodyParts part) => Buttons.First(button => button.BodyPart == part);
}
