/*
 * Lists the mission's saved battles as carousel tiles and passes the player's choice to the
 * callbacks given to Show. Fill opens the window, stores the callbacks and builds one tile per
 * slot, with the new-save tile kept last. Saving and loading both run only while the window is
 * idle: doingAction is set when a question is asked or a save starts, and after a yes or a save it
 * stays set until the next Fill. OnUpdate derives the buttons from the selected index and that
 * flag in each frame.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>The mission's saved battles, and a tile that adds one. Whoever opens it does the saving and loading.</summary>
public sealed class TacticsSaveWindow : BaseWindowSingleton<TacticsSaveWindow>
{
    const float CloseDelay = 1;

    /// <summary>
    /// Kept in the same order as the tiles in the carousel, because the selected index is used
    /// directly as an index into this list.
    /// </summary>
    readonly List<(TacticsLazyLoader Slot, Node Tile)> slots = [];
    GenericCarousel carousel = null!;
    Button addButton = null!, saveButton = null!, loadButton = null!, closeButton = null!;
    Label savePoints = null!;
    Node infinityIcon = null!;
    Func<TacticsLazyLoader>? saveCallback;
    Action<TacticsLazyLoader> loadCallback = null!;
    /// <summary>
    /// True from the moment a question is asked or a save starts; only a refusal or the next Fill
    /// clears it.
    /// </summary>
    bool doingAction;

    static GameState Campaign => GameManager.State;
    bool CanSave => saveCallback is not null && TacticsStateManager.CanSave;
    bool IsIdle => CompletelyOpen && !doingAction;

    /// <param name="save">Saves the battle and returns the new slot; null where only loading is offered.</param>
    public static void Show(Battle battle, Func<TacticsLazyLoader>? save, Action<TacticsLazyLoader> load) =>
        Instance.Fill(battle, save, load);

    public void AddSaveSlot()
    {
        // The save buttons are enabled by CanSave alone, so a press during a question or the
        // closing delay is turned away here.
        if (!IsIdle || !CanSave)
            return;
        if (Campaign.HasUnlimitedSavePoints)
            DoSave();
        else
            Confirm("TacticsSaveConfirmationMessage", DoSave);
    }

    public void Load()
    {
        // With three slots, indices 0 to 2 are saved battles and 3 is the new-save tile, which has
        // nothing to load.
        if (carousel.SelectedElementIndex < slots.Count)
            LoadState(slots[carousel.SelectedElementIndex].Slot);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        loadButton.Node.Active = carousel.SelectedElementIndex < slots.Count;
        // Exactly one of the two buttons shows: load on a saved battle, save on the new-save tile.
        saveButton.Node.Active = !loadButton.Node.Active;
        addButton.Interactable = saveButton.Interactable = CanSave;
        loadButton.Interactable = closeButton.Interactable = !doingAction;
    }

    protected override void OnClose() => ClearTiles();

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsSaveWindow>(null, window =>
    {
        var strip = GenericCarousel.Build(out window.carousel, resizeRatio: 1.12f).Height(520).With(new CarouselKeys(window.carousel));
        window.carousel.DefaultElement = DefaultElementSelection.Last;
        window.carousel.ElementsContainer.AddChild(
            Column(Icon("Plus", 96, Theme.Accent), Label("SaveNewSlot", Theme.Heading.Centered)).Align(Anchor.Center)
                .Size(SaveSlotUIItem.Width, SaveSlotUIItem.Height).Named("NewSlot").Clickable(window.AddSaveSlot).NoFocus()
                .With(new CarouselElement()).As(out window.addButton));
        return Column(
            Row(Header(Label("SaveWindowTitle", Theme.Title)).Flex(), Label("SavePointsLeft", Theme.Caption), Icon("Save"),
                Label(out window.savePoints, Theme.Number.Sized(40)), Icon("Infinity").Ref(out window.infinityIcon)),
            strip,
            Buttons(
                Button("UiClose", window.Close).NoFocus().Shortcut(InputActions.Cancel).As(out window.closeButton),
                PrimaryButton("SaveSlotSave", window.AddSaveSlot).As(out window.saveButton),
                PrimaryButton("SaveSlotLoad", window.Load).As(out window.loadButton)));
    }, width: 1600);

    void Fill(Battle battle, Func<TacticsLazyLoader>? saveBattle, Action<TacticsLazyLoader> loadSlot)
    {
        Open();
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        (saveCallback, loadCallback, doingAction) = (saveBattle, loadSlot, false);
        // A finished battle can't be added as a new slot, so its tile is left out of the carousel.
        addButton.Node.Active = !battle.Mission.GameEnded;
        // Opened again while it was still closing, it has not let go of the last showing's tiles.
        ClearTiles();
        GameSaveManager.GameSave.TacticsSlots.ForEach(AddTile);
        Arrange();
    }

    void AddTile(TacticsLazyLoader slot)
    {
        // Numbered from the count before the slot is added, so the first tile is Slot1. The click
        // loads this very slot, whichever tile is selected.
        var tile = SaveSlotUIItem.Create(slot, () => LoadState(slot)).Named($"Slot{slots.Count + 1}");
        slots.Add((slot, carousel.ElementsContainer.AddChild(tile)));
    }

    void ClearTiles()
    {
        slots.ForEach(entry => entry.Tile.Hidden().Destroy());
        slots.Clear();
    }

    void Arrange()
    {
        infinityIcon.Active = Campaign.HasUnlimitedSavePoints;
        savePoints.Text = $"{Campaign.Tactics.SavePoints}";
        savePoints.Node.Active = !infinityIcon.Active;

        // AddTile appends behind the new-save tile, so that tile must move back to the end or the
        // indices of the later slots would no longer match the list.
        addButton.Node.SetAsLastSibling();
        carousel.Initialize();
    }

    void DoSave()
    {
        // With unlimited save points no question comes first, so the flag has to be set here as
        // well.
        doingAction = true;
        AddTile(saveCallback!());
        addButton.Node.Active = false;
        Arrange();
        // The new tile stays in view for one real second before the window closes; doingAction
        // remains set, so no other save or load can start meanwhile.
        StartTask(Wait.RealSeconds(CloseDelay).Then(Close));
    }

    void LoadState(TacticsLazyLoader slot)
    {
        if (!IsIdle)
            return;
        Confirm("TacticsLoadConfirmationMessage", () =>
        {
            loadCallback(slot);
            Close();
        });
    }

    void Confirm(string questionId, Action confirmed)
    {
        doingAction = true;
        ConfirmationWindow.Instance.Show(TextDatabase.Localize(questionId), yes =>
        {
            // A no makes the window usable again; a yes keeps it locked while the confirmed action
            // runs and the window closes.
            doingAction = yes;
            if (yes)
                confirmed();
        });
    }
}
