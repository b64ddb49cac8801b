/*
 * Offers one carousel entry for each order and lets the player buy the selected one. Build makes
 * the entries once, OnCreate links the carousel with the page bar, and Show prepares everything
 * for a battle each time the window opens. Selecting an entry runs NewElementSelectedCallback,
 * which sets selectedItem; the description, the use button and Validate all follow from that
 * field.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The window in which the squad's points buy an order for the turn.</summary>
public sealed class TacticsSpellBookWindow : BaseWindowSingleton<TacticsSpellBookWindow>
{
    SpellBookItem[] items = [];
    GenericCarousel carousel = null!;
    PageIndicatorBar pages = null!;
    Label points = null!, descriptionBar = null!;
    Button validateButton = null!;
    SpellBookItem? selectedItem;
    Battle battle = null!;

    /// <summary>
    /// With nothing selected this is false before battle is read, which matters until Show has set
    /// it. Once the alarm is raised, an order must also be allowed in that state.
    /// </summary>
    bool SelectedIsUsable => selectedItem?.Action is { } action && action.CanBeUsed(battle)
        && (action.CanUseInAlarmState() || !battle.PhaseController.AlarmIsRaised);

    public void Show(Battle owner)
    {
        battle = owner;
        Open();
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        points.Text = $"{battle.DovrinPoints}";
        foreach (var item in items)
        {
            item.Initialize(battle, this, Close);

            // A horde is never unaware of the squad, and never hidden from it.
            item.Node.Active = !(battle.Mission.IsHordeMode
                && item.Action is SpellBookActions.PinPoint or SpellBookActions.Invisibility or SpellBookActions.ShockAndAwe);
        }

        // This comes after the loop has switched entries on or off for the mission, and the page
        // bar takes its length from the count only after that.
        carousel.Initialize();
        pages.BarLength = carousel.ElementsCount;
        pages.Initialize();
        carousel.SelectElement(0, force: true, teleport: true);
        carousel.ForceResetPosition();
    }

    /// <summary>
    /// One cop must have both action points and a loaded gun: a cop with points but no bullets and
    /// another with bullets but no points do not add up.
    /// </summary>
    public bool OverwatchPossible() =>
        battle.Battleground.Cops.Any(cop => cop.ActionPoints > 0 && (cop.NumBulletsInBigWeapon > 0 || cop.NumBulletsInSmallWeapon > 0));

    /// <summary>Buys the selected order. Only an open window does, so a second click cannot pay again.</summary>
    public void Validate()
    {
        // The && binds tighter than ||, so the last test concerns Overwatch alone.
        // SelectedIsUsable has already ruled out a null selectedItem.
        if (!CompletelyOpen || !SelectedIsUsable || selectedItem!.Action == SpellBookActions.Overwatch && !OverwatchPossible())
            return;
        selectedItem.Submit();
        selectedItem.Action.Execute(battle);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Attached here and not in Show, so that reopening the window does not add the handler
        // again. A page picked in the bar selects the carousel's element, whose callback sets the
        // bar's index in turn.
        carousel.OnNewElementSelected += NewElementSelectedCallback;
        pages.OnNewPageSelectedCallback = index => carousel.SelectElement(index);
    }

    protected override void OnUpdate() => validateButton.Interactable = SelectedIsUsable;

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsSpellBookWindow>(null, window =>
    {
        var strip = GenericCarousel.Build(out window.carousel).Height(320).With(new CarouselKeys(window.carousel));
        // A new value of SpellBookActions gets its entry here without further work, in the order
        // of the enum's values.
        window.items = [.. Enum.GetValues<SpellBookActions>().Select(action =>
            window.carousel.ElementsContainer.AddChild(SpellBookItem.Create(action).With(new CarouselElement())).Require<SpellBookItem>())];
        return Column(
            Row(Header(Label("SpellBookTitle", Theme.Title)).Flex(),
                Icon("Points", 44, Theme.Accent), Label(out window.points, Theme.Title)),
            strip,
            PageIndicatorBar.Build(out window.pages),
            Label(out window.descriptionBar, Theme.Body.Centered).Height(104),
            Buttons(
                Button("ActionMenuBack", window.Close).Shortcut(InputActions.Cancel).NoFocus(),
                PrimaryButton("SpellBookUse", window.Validate).Shortcut(InputActions.Submit).NoFocus().As(out window.validateButton)));
    }, width: 1600);

    void NewElementSelectedCallback(CarouselElement element)
    {
        // The lookup works because Build puts the SpellBookItem and the CarouselElement on the
        // same node.
        selectedItem = element.Node.Require<SpellBookItem>();
        descriptionBar.Text = selectedItem.GetDescription();
        pages.SelectIndex(carousel.SelectedElementIndex);
        foreach (var item in items)
            item.IsHighlighted = item == selectedItem;
    }
}
