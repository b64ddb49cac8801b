/*
 * Lays out a contract as a photograph beside its terms, and fills both from a MissionContractData.
 * Build has to run first, because it creates the labels and images that Fill writes to, and it
 * hands back the view along with the node. One view can be filled again and again: texts are
 * overwritten and the reward rows are rebuilt. The client's own words and their scroll area exist
 * only in the full form.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>A contract on paper: the client's photograph, the goal, the pay and the stakes; in full, also the client's own words.</summary>
public sealed class ContractView
{
    const float PhotoWidth = 320;
    const float PhotoHeight = 400;
    const float DescriptionHeight = 144;
    const float StakesWidth = 300;

    Image background = null!, portrait = null!, failArrow = null!;
    Label name = null!, job = null!, title = null!, goal = null!, credSuccess = null!, credFail = null!;
    Node rewards = null!;
    /// <summary>
    /// This and the scroll view stay null unless Build ran with inFull, hence the null checks
    /// wherever they are used.
    /// </summary>
    Label? description;
    ScrollView? scroll;

    public Node Photo { get; private set; } = null!;

    /// <param name="footer">Goes under the terms, at the bottom.</param>
    public static Node Build(out ContractView view, bool inFull, Node footer)
    {
        var own = view = new ContractView();
        own.Photo = Stack(Picture(out own.background, ImageFit.Cover).Fill(), Picture(out own.portrait, ImageFit.Cover).Fill())
            .Size(PhotoWidth, PhotoHeight).Background(Theme.InkRaised, 0).Clipped().Named("Client");
        var client = Column(0, own.Photo, Space(Theme.Unit),
            Label(out own.name, Theme.PaperHeading.Centered), Label(out own.job, Theme.PaperSmall.Centered)).Named(Contract.Client);
        var heading = Column(4, Label(out own.title, Theme.PaperHeading.Sized(36)), Rule(Theme.Ink)).Named(Contract.Heading);
        var terms = Column(12, heading);
        if (inFull)
        {
            terms.AddChild(Scroll(Column(Label(out own.description, Theme.PaperBody with { Italic = true })))
                .Height(DescriptionHeight).As(out own.scroll));
        }
        terms.With(
            Label(out own.goal, Theme.PaperBody).Named(Contract.Goal),
            Row(Section("Rewards", Column(0).Ref(out own.rewards)).Flex(),
                Section("StreetCred",
                    Stake(Icon("ArrowUp", 28, Theme.InkRaised), out own.credSuccess, "ContractIfDone"),
                    Stake(Icon("ArrowDown", 28, Theme.Stamp).As(out own.failArrow), out own.credFail, "ContractIfFailed"))
                    .Width(StakesWidth))
                .StretchChildren().Named(Contract.Terms),
            Stack(footer.Across(Anchor.Bottom)).Flex());
        return Row(Theme.WideGap + Theme.Unit, client.Width(PhotoWidth), terms.Flex()).StretchChildren();
    }

    public void ScrollToTop() => scroll?.Offset = Vector2.Zero;

    public void Fill(MissionContractData data)
    {
        (background.Sprite, portrait.Sprite) = (data.Background, data.Portrait);
        (name.Text, job.Text, title.Text) = (data.Name, data.Job, data.ShortDescription);
        goal.Text = $"<b>{TextDatabase.Localize("Goal")}</b>: {data.Goal}";
        // The rows of the contract shown before go first, or the new ones would be added below
        // them.
        rewards.DestroyChildren();
        rewards.With([.. RewardLines(data).Select(ContractRewardItem.Build)]);
        // The cost that the debriefing will take, which the difficulty changes; the record's own figure is only Normal's.
        (credSuccess.Text, credFail.Text) = ($"+{data.StreetCredToSucceed}", GameUtilities.FormatStreetCred(data.StreetCredToFail));
        // Only a negative figure leaves the arrow pointing down: -2 gives a roll of 0, while 0 or
        // more gives 180 and turns it upwards.
        failArrow.Node.Rolled(data.StreetCredToFail < 0 ? 0 : 180);
        description?.Text = data.LongDescription;
        ScrollToTop();
    }

    /// <summary>
    /// Gives the description, the money and then the item titles, without the blank ones. Money of
    /// 0 becomes an empty text and so drops out: a blank description, no money and two items make
    /// two lines. Without a record in the reward database there are no lines at all, not even the
    /// description.
    /// </summary>
    static IEnumerable<string> RewardLines(MissionContractData data)
    {
        if (ContractRewardDatabase.Instance.GetRewardForContract(data.MissionId, data.Index) is not { } reward)
            return [];
        var money = reward.Money > 0 ? GameUtilities.FormatMoney(reward.Money) : "";
        string[] lines = [data.RewardDescription, money, .. reward.Items.Select(item => item.Title)];
        return lines.Where(line => !string.IsNullOrWhiteSpace(line));
    }

    static Node Section(string headingId, params Node[] lines) =>
        Column(0, [Label(headingId, Theme.Caption.In(Theme.Stamp)), .. lines]).Pad((Theme.Gap, Theme.Unit)).Background(Theme.PaperShade);

    static Node Stake(Node arrow, out Label amount, string captionId) =>
        Row(Theme.Unit, arrow, Label(out amount, Theme.Number.Sized(28).In(Theme.Ink)).Width(36), Label(captionId, Theme.PaperSmall));
}
