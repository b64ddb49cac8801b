/*
 * Keeps one page for the main job and one for each contract a mission can have, and shows one at a
 * time between faded copies of its neighbours. The pages and their slot groups are made once in
 * the constructor, and Init fills as many as the mission needs. Turning goes through TurnTo, which
 * checks the move and has UpdatePage redraw the buttons, previews, caption and indicators. The
 * indicators also follow the map's SquadChanged, so accepting or declining a contract recolours
 * them without a page turn.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The briefing's row of pages, the main job first, with a glimpse of the neighbours on either side.</summary>
public sealed class UnifiedBriefingScreen : UiComponent
{
    public const string NextButton = "NextPage";
    public const string PreviousButton = "PreviousPage";

    const float PreviewsAlpha = 0.5f;
    const float PreviewScale = 0.8f;
    const float PreviewOffset = 1290;
    const float TurnButtonOffset = 812;

    readonly Contract[] contractList;
    readonly Image[] indicators = new Image[MissionData.MaxContracts + 1];
    Node previews = null!, previousButton = null!, nextButton = null!;
    Label missionTitle = null!, pageCaption = null!;
    /// <summary>
    /// What CanAcceptMoreCops gave when the previews were last drawn; OnUpdate compares against it
    /// to see when they are out of date.
    /// </summary>
    bool previewsShowRoom;

    UnifiedBriefingScreen()
    {
        BriefingContract[] contracts = [.. Enumerable.Range(0, MissionData.MaxContracts).Select(_ => new BriefingContract())];
        Map = new BriefingMap(new BriefingObjective(), contracts);
        Map.SquadChanged += ShowIndicators;
        contractList = [Contract.Create(Map.Objectives), .. contracts.Select(Contract.Create)];
    }

    public BriefingMap Map { get; }

    /// <summary>0 for the main job, otherwise the contract's number.</summary>
    public int PageIndex { get; private set; }

    public Contract CurrentPage => contractList[PageIndex];

    /// <summary>The squad sets out from the main page only.</summary>
    public bool ShowContinueButton => PageIndex == 0;

    /// <summary>
    /// The main job is page 0, so the number of contracts is also the index of the last page: three
    /// contracts give pages 0 to 3.
    /// </summary>
    int LastPage => Map.Contracts.Count;

    public static Node Build(out UnifiedBriefingScreen control)
    {
        // The lambdas and the out arguments below need a local, since a lambda cannot capture an
        // out parameter.
        var own = control = new UnifiedBriefingScreen();
        var header = Row(
            Header(Label(out own.missionTitle, Theme.Title)).Flex(),
            Label(out own.pageCaption, Theme.Caption.Sized(24).In(Theme.PaperColor)),
            Row(Theme.Unit, [.. own.indicators.Select((_, page) => Box(Color.Clear, 3).Size(32, 12).As(out own.indicators[page]))]));
        var sheets = Stack(Stack().Fill().Floating().Ref(out own.previews)).With([.. own.contractList.Select(page => page.Node)]).With(
            TurnButton("ArrowLeft", PreviousButton, InputActions.Previous, own.PreviousPage, -TurnButtonOffset).Ref(out own.previousButton),
            TurnButton("ArrowRight", NextButton, InputActions.Next, own.NextPage, TurnButtonOffset).Ref(out own.nextButton));
        return Column(Theme.Gap, header, sheets.Size(Contract.PageSize.X, Contract.PageSize.Y)).Width(Contract.PageSize.X)
            .Named("Pages").With(own);
    }

    /// <summary>
    /// The map comes before UpdatePage, because LastPage and the acceptance colours are read from
    /// it. A contract's Index is used directly as its page, so it has to start at 1; page 0 belongs
    /// to the main job.
    /// </summary>
    public void Init(MissionData data)
    {
        PageIndex = 0;
        Map.Initialize(data);
        contractList[0].Init(data);
        missionTitle.Text = contractList[0].MissionName;
        data.Contracts.ForEach(contract => contractList[contract.Index].Init(contract));
        UpdatePage();
    }

    /// <summary>Empties every slot and declines every contract.</summary>
    public void ClearSlots() => Map.Clear();

    public void NextPage() => TurnTo(PageIndex + 1);

    public void PreviousPage() => TurnTo(PageIndex - 1);

    public void ResetPage() => TurnTo(0);

    protected override void OnUpdate()
    {
        // The previews are still pictures, and their empty slots lock when the squad is full.
        if (previewsShowRoom != Map.CanAcceptMoreCops() && !DragDropManager.IsDragging)
            UpdatePreviews();
        if (!BriefingScreen.Instance.HasFocus)
            return;
        if (RawInput.Current.Keys.WasPressed(Key.Right))
            NextPage();
        else if (RawInput.Current.Keys.WasPressed(Key.Left))
            PreviousPage();
    }

    static Node TurnButton(string icon, string name, InputActions action, Action turn, float x) =>
        IconButton(icon, turn, 96).Named(name).At(Anchor.Center, x).Floating().Shadow().Shortcut(action).Pointable();

    /// <summary>
    /// Turns to a page in the range 0 to LastPage, without wrapping round. Open details block the
    /// turn, ResetPage included, and then the cop selection is left alone too.
    /// </summary>
    void TurnTo(int page)
    {
        if (page < 0 || page > LastPage || CurrentPage.DetailsAreShown)
            return;
        PageIndex = page;
        UpdatePage();
        BriefingScreen.Instance.SelectCopCard(null);
    }

    void UpdatePage()
    {
        (previousButton.Active, nextButton.Active) = (PageIndex > 0, PageIndex < LastPage);
        UpdatePreviews();
        // Goes through all pages and not just the neighbours, because ResetPage can jump from page
        // 3 to 0 and page 3 must then be hidden.
        foreach (var (index, page) in contractList.Index())
            page.Node.Active = index == PageIndex;
        pageCaption.Text = PageIndex > 0 ? TextDatabase.Format("BriefingContractNumber", PageIndex, LastPage)
            : LastPage > 0 ? TextDatabase.Format("BriefingContractsOnOffer", LastPage)
            : TextDatabase.Localize("BriefingNoContracts");
        ShowIndicators();
    }

    void UpdatePreviews()
    {
        previewsShowRoom = Map.CanAcceptMoreCops();
        previews.DestroyChildren();
        AddPreview(-1);
        AddPreview(1);
    }

    /// <summary>
    /// Places a faded copy of the page on the given side, -1 for left and 1 for right, or nothing
    /// past either end. From page 0 only the right one appears, at 1290. The real page is switched
    /// off again once copied.
    /// </summary>
    void AddPreview(int side)
    {
        if (PageIndex + side < 0 || PageIndex + side > LastPage)
            return;
        // A page fills in its texts and colours when it wakes.
        var page = contractList[PageIndex + side].Node;
        page.Active = true;
        var preview = page.CopyVisuals().At(Anchor.Center, side * PreviewOffset);
        (previews.AddChild(preview).LocalScale, preview.Alpha) = (new Vector3(PreviewScale), PreviewsAlpha);
        page.Active = false;
    }

    void ShowIndicators()
    {
        foreach (var (page, indicator) in indicators.Index())
        {
            indicator.Node.Active = page <= LastPage;
            indicator.Node.LocalScale = new Vector3(1, page == PageIndex ? 2 : 1, 1);
            // Contracts leave out the main job, so page 2 reads entry 1. The check against
            // LastPage has to come first, as there are indicators for more contracts than the
            // mission may have.
            indicator.Color = page == 0 ? Theme.Accent
                : page <= LastPage && Map.Contracts[page - 1].IsAccepted ? Theme.Success : Theme.Muted;
        }
    }
}
