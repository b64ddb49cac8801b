/*
 * Builds the briefing's node tree and keeps its bench, proceed button and hint in step with the
 * game. BuildContent fills the fields that start as null, so nothing may touch them before it has
 * run. From then on OnUpdate polls focus, page and input device each frame, while Map.SquadChanged
 * drives the squad count through OnSlotsChanged. Both paths end in ShowHint, which remembers the
 * situation it wrote for so that OnUpdate does not rewrite the same hint every frame.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

public sealed partial class BriefingScreen
{
    public const string ProceedButton = "BriefingProceed";
    public const string EquipButton = "BriefingEquip";

    const float BenchHeight = 272;
    /// <summary>
    /// Measured from Anchor.Bottom; OnBench adds it to each x, so an x of 0 lands at -928 and the
    /// equip column at 440 plus Theme.Gap.
    /// </summary>
    const float BenchLeft = -928;
    const float ListWidth = 1368;
    const float SideButtonWidth = 224;
    const float ProceedFillSpeed = 2;

    /// <summary>The bench is gone before the window that it lies in.</summary>
    const float BenchFadeSeconds = Theme.FadeSeconds / 2;

    readonly UIFocusGroup benchFocus = new();
    /// <summary>
    /// overlayCardsOriginalParent is the root stack of the content, kept so that a lesson which has
    /// moved the bench to another parent can hand it back.
    /// </summary>
    Node bench = null!, equipButton = null!, overlayCardsOriginalParent = null!, advice = null!, lessonShade = null!;
    Image backdrop = null!;
    Label hint = null!, selectedCopNameText = null!, slotsAvailable = null!;
    Button proceed = null!;
    FillButton proceedButtonFill = null!;
    Animator proceedButtonAnimator = null!;
    (InputDevices Device, int Page, bool HasFocus) hintedFor;

    public UnifiedBriefingScreen Pages { get; private set; } = null!;
    public OverlayCardList CardList { get; } = new();
    public RoundCursor Cursor { get; private set; } = null!;

    // The focus counts because a window over the briefing may have healed a cop.
    (InputDevices, int, bool) Situation => (InputManager.CurrentDevice, Pages.PageIndex, HasFocus);

    protected override void OnUpdate()
    {
        // Both counts of the squad vanish while another window or a page's details lie on top.
        var isInFront = WindowManager.TopMostWindow == this && !CheckForOverlay();
        MapWindowManager.CopsRemainingCount?.Active = slotsAvailable.Node.Active = isInFront;
        // The bench answers the keys only while a lesson has lifted it: under any other lesson its keys are the lesson's.
        (advice.Active, benchFocus.HasFocus) = (!TutorialMessageWindow.AnyIsOpen, HasFocus || CardsAreLifted && !PauseMenu.IsVisible);
        advice.Alpha = AdviceAlpha();
        ShowHideButtons(proceedButtonAnimator);
        // This governs the button alone; Proceed checks the map, the focus and the overlays again,
        // because the key can reach it in other states.
        proceed.Interactable = Map.CanProceed && Pages.ShowContinueButton;
        // Squad and selection are not part of Situation, so OnSlotsChanged and SelectCopCard must
        // call ShowHint themselves.
        if (hintedFor != Situation)
            ShowHint();
        ResumeMusic();
    }

    /// <summary>The proceed button is shown on the main page while no cop's window covers the briefing.</summary>
    void ShowHideButtons(Animator animator) =>
        animator.SetBool(UiAnimators.IsVisible, Pages.ShowContinueButton && !CopDetailedInfoWindow.AnyIsOpen);

    // The tooltip of a card on the bench stands where the hint is; the hint gives way rather than be written over.
    float AdviceAlpha()
    {
        // The two rectangles must overlap on both axes, and edges that only touch do not count: a
        // tip ending at x 300 leaves a line starting at 300 alone. On overlap the hint fades
        // against the tip, so a tip at 0.25 leaves it at 0.75.
        var ((alpha, tip), line) = (Cursor.ToolTipShown, advice.Rect.ScreenRect);
        var overlaps = tip.Min.X < line.Max.X && line.Min.X < tip.Max.X && tip.Min.Y < line.Max.Y && line.Min.Y < tip.Max.Y;
        return overlaps ? 1 - alpha : 1;
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Custom<BriefingScreen>(window => window.BuildContent(), WindowsLayers.Map)
        .Gradient(Theme.InkRaised, Theme.Ink)
        .Set<UIGroupNavigation>(navigation => navigation.Enabled = false);

    Node BuildContent()
    {
        var pages = UnifiedBriefingScreen.Build(out var control);
        // Pages must be assigned before the subscription below, since Map is read through it.
        var ring = RoundCursor.Build(this, out RoundCursor cursor, "BriefingCardTip");
        (Pages, Cursor) = (control, cursor);
        Map.SquadChanged += OnSlotsChanged;

        var cards = Row(Theme.Unit).Pad(Theme.Unit).Background(Theme.InkRaised).Blocking().Named("CardList").With(CardList)
            .Size(ListWidth, EmployeeCard.CardSize.Y + Theme.Gap).Hidden()
            .OpensAndCloses(out _, CardList.OnOpenFinished, CardList.OnCloseFinished, BenchFadeSeconds);
        // Hidden until SelectCopCard receives a card that has an employee.
        var equip = Column(Theme.Unit,
            Label(out selectedCopNameText, Theme.Heading.Sized(24).Centered),
            Button(EquipButton, OpenInventory).Shortcut(InputActions.Action1).Pointable()).Width(SideButtonWidth).Hidden();
        bench = Stack(OnBench(cards, 0), OnBench(equip.Ref(out equipButton), ListWidth + Theme.Gap)).Fill().Named("Bench").With(benchFocus);

        advice = Row(12, Icon("Info", 32), Label(out hint, Theme.Body).Flex()).Size(ListWidth, 48);
        // Order matters: the shade comes after the pages and the proceed button but before the
        // bench and the ring, so it covers the former and not the latter.
        return overlayCardsOriginalParent = Stack(
            Picture(out backdrop, ImageFit.Cover).Fill().Floating().Faded(0.14f),
            Stack(pages).Fill(new Insets(0, VellmarkMap.TopBarHeight, 0, BenchHeight)),
            Box(Theme.Ink, 0).Across(Anchor.Bottom).Height(BenchHeight).With(Rule().Across(Anchor.Top).Height(2)),
            OnBench(advice, 0, 216),
            OnBench(Label(out slotsAvailable, Theme.Caption.RightAligned).Width(2 * SideButtonWidth - 120), ListWidth + Theme.Gap, 210),
            OnBench(BuildProceedButton(), ListWidth + SideButtonWidth + Theme.WideGap),
            Box(Theme.Scrim, 0).Fill().Hidden().Ref(out lessonShade),
            bench,
            ring).Fill();
    }

    Node BuildProceedButton()
    {
        var node = PrimaryButton(ProceedButton).Size(SideButtonWidth + 8, 112).As(out proceed).Shortcut(InputActions.Action4).Pointable()
            .With(Box(Color.White.WithAlpha(0.5f)).Fill().Floating().As(out Image overlay));
        // Proceed runs when the fill activates, not on a click, and it resets the fill itself
        // whenever it refuses to start.
        node.With(proceedButtonFill = new FillButton { FillOverlay = overlay, FillSpeed = ProceedFillSpeed, OnActivated = Proceed });
        // The key must not click; its press and release drive the same fill instead.
        node.Set<UIButtonActionActivator>(key =>
            (key.DoClick, key.OnButtonDown, key.OnButtonUp) = (false, proceedButtonFill.OnButtonDown, proceedButtonFill.OnButtonUp));
        return node.ShowHide(out proceedButtonAnimator);
    }

    /// <summary>Places a node by its lower left corner, from that of the bench.</summary>
    static Node OnBench(Node node, float x, float y = Theme.Padding) => node.At(Anchor.Bottom, BenchLeft + x, y).Pivot(Anchor.BottomLeft);

    void OnSlotsChanged()
    {
        // Fullness is the map's own answer, not worked out from the two numbers shown.
        var isFull = !Map.CanAcceptMoreCops();
        MapWindowManager.CopsRemainingCountText?.Text = $"{Map.Cops}/{data.MaxCops}";
        slotsAvailable.Text = TextDatabase.Localize(isFull ? "BriefingSquadFull" : "BriefingSquadCount");
        slotsAvailable.Color = isFull ? Theme.Success : Theme.PaperColor;
        ShowHint();
    }

    /// <summary>Says what to do next, or what holds the mission back.</summary>
    void ShowHint()
    {
        hintedFor = Situation;
        // Page 0 is the main job, so index -1 yields null there; page 1 yields the first contract.
        var shown = Map.Contracts.ElementAtOrDefault(Pages.PageIndex - 1);
        var unstaffed = Map.Contracts.FirstOrDefault(contract => !contract.CanProceed);
        // Room needs both a free place and a healthy cop in the list, so a bench of injured cops
        // counts as no room.
        var hasRoom = Map.CanAcceptMoreCops() && CardList.Cards.Any(card => card.Employee is { IsHealthy: true });
        // Only a definite false counts as empty.
        var withEmptyGun = GameManager.State.Tactics.Cops.Find(cop => cop.Items.Exists(item => LoadedMark.IsLoaded(item) == false));
        // The first match wins, so the order is the priority. With room left and no injured cop
        // selected, an unstaffed contract gives BriefingHintUnstaffed on the main page; on its own
        // page, once accepted and with a slot free, the chain falls through to picking a slot or
        // dragging.
        var id = SelectedCopCard?.Employee is { Injured: true } || !hasRoom && Map.Cops == 0 ? "BriefingHintInjured"
            : shown is { IsAccepted: false } ? "BriefingHintContract"
            : unstaffed is not null && unstaffed != shown ? "BriefingHintUnstaffed"
            : unstaffed is not null && !hasRoom ? "BriefingHintMakeRoom"
            : shown is not null && (!hasRoom || shown.Slots.All(slot => slot.Card is not null)) ? "BriefingHintTurnBack"
            : !hasRoom ? withEmptyGun is null ? "BriefingHintReady" : "BriefingHintEmptyGun"
            : SelectedCopCard is { IsOnResourceSlot: false } ? "BriefingHintPickSlot"
            : "BriefingHintDrag";
        // The surname is used only when no contract is unstaffed, which holds whenever
        // BriefingHintEmptyGun is chosen; with neither name the placeholder is removed.
        hint.Text = LessonText.Localize(id).Replace("{0}", unstaffed?.Data.Name ?? withEmptyGun?.Surname);
    }
}
