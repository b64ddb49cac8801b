using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

public sealed partial class Contract
{
    public const string DetailsButton = "BriefingDetails";
    public const string AcceptButton = "ContractAccept";
    public const string DeclineButton = "ContractDecline";

    /// <summary>What the page offers: the mission's objectives, or the contract's pay and stakes.</summary>
    public const string Terms = "Terms";

    /// <summary>What a contract asks of the squad, with the client's own words where it needs no cops of its own.</summary>
    public const string Staffing = "Staffing";

    /// <summary>A contract's client: his photograph, his name and his trade.</summary>
    public const string Client = "ContractClient";

    /// <summary>A contract's heading, and its goal under it.</summary>
    public const string Heading = "ContractHeading", Goal = "ContractGoal";

    /// <summary>The main job's objectives, with its details button and its slots.</summary>
    public const string MainJob = "MainJob";

    const float PhotoWidth = 460;
    const float PhotoTilt = 1.5f;
    const float StampTilt = 14;

    public static readonly Vector2 PageSize = new(1400, 580);

    MissionView missionSummary = null!, missionDetails = null!;
    ContractView contractSummary = null!, contractDetails = null!;
    Image photo = null!;
    Label staffing = null!;

    public static Contract Create(BriefingObjective slots)
    {
        var page = new Contract();
        var print = Box(Color.White, 2).Shadow(12).Width(PhotoWidth).Rolled(PhotoTilt).Named("Photo").OnClick(slots.OnClick).Pointable()
            .With(Box(Theme.InkRaised, 0).Fill(12).Floating().Clipped().With(Picture(out page.photo, ImageFit.Cover).Fill()));
        var job = Column(Theme.Unit,
            MissionView.Build(out page.missionSummary, inFull: false).Named(Terms),
            Spacer(),
            Row(Label("BriefingSquad", Theme.Caption.In(Theme.Stamp)).Flex(), page.BuildDetailsButton()).Align(Anchor.BottomLeft),
            Row(slots.BuildSlots()));
        page.Compose(slots, Row(Theme.WideGap + Theme.Unit, print, job.Flex().Named(MainJob)).StretchChildren(), Window.DialogWidth + 160,
            Column(MissionView.Build(out page.missionDetails, inFull: true), Buttons(page.BuildCloseButton())));
        return page;
    }

    public static Contract Create(BriefingContract contract)
    {
        var page = new Contract();
        var footer = Row(Theme.Padding,
            contract.BuildSlots(),
            Label(out page.staffing, Theme.PaperSmall).Flex().Named(Staffing),
            Column(Theme.Unit, [page.BuildDetailsButton(), .. page.BuildChoice(contract)])).Align(Anchor.BottomLeft);
        page.Compose(contract, ContractView.Build(out page.contractSummary, inFull: false, footer), PageSize.X - 80,
            ContractView.Build(out page.contractDetails, inFull: true, Buttons([.. page.BuildChoice(contract), page.BuildCloseButton()])));
        page.contractSummary.Photo.OnClick(contract.ShowContractInfo).Pointable();
        var stamp = page.contractSummary.Photo.AddChild(Row(Label("ContractAccepted", Theme.PaperTitle.In(Theme.Stamp))).Pad((Theme.Gap, 0))
            .Background(Theme.PaperColor).Border(Theme.Stamp, 5).At(Anchor.Bottom, 0, 40).Rolled(StampTilt));
        contract.AcceptanceChanged += () => stamp.Active = contract.IsAccepted;
        return page;
    }

    /// <summary>The buttons to accept and to decline, of which one shows.</summary>
    Node[] BuildChoice(BriefingContract contract)
    {
        var accept = PrimaryButton(AcceptButton, () => contract.AcceptContract(true)).Pointable()
            .Set<ButtonClickSound>(sound => sound.ClickSound = BriefingContractWindow.AcceptSound);
        var decline = Button(DeclineButton, DeclineContract).Pointable();
        contract.AcceptanceChanged += () => (accept.Active, decline.Active) = (!contract.IsAccepted, contract.IsAccepted);
        return [accept, decline];
    }

    Node BuildDetailsButton() => Button(DetailsButton, ShowDetails, icon: "Info").Pointable();

    // Back closes the details too, but a step after the briefing's own back (OnLateUpdate), so the button only shows it.
    Node BuildCloseButton() => Button("UiClose", CloseDetails).Pointable().ShowsGlyph(InputActions.Cancel);

    void Compose(BriefingSlotGroup slots, Node basics, float detailsWidth, Node details)
    {
        group = slots;
        // The briefing leaves its own controls to the pointer and the ring, but the keys can reach the buttons of the details.
        detailedInfo = Box(Theme.Scrim, 0).Fill().Floating().Blocking().Named("Details").Hidden().Navigable(padUsesRing: true)
            .With(Paper(details).Pad(48).Width(detailsWidth));
        Paper(basics.Flex(), detailedInfo).Size(PageSize.X, PageSize.Y).Named("Page").Hidden().With(this, slots);
    }
}
