/*
 * Totals the money and items earned on the mission and lists them in a scrolling dialog. Show
 * either calls back at once or opens the window and hands the rewards to Fill, which builds one
 * line for the money and one per kind of item. Fill only appends, so OnClose has to empty the list
 * for the next opening.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Hud;

/// <summary>Lists what the mission and its contracts paid. It only shows: the campaign has had it all already.</summary>
public sealed class TacticsRewardsWindow : BaseWindowSingleton<TacticsRewardsWindow>
{
    const float RowHeight = 88;
    const float MaxListHeight = 611;

    Node rows = null!;
    ScrollView scroll = null!;

    /// <summary>Calls back when the window has closed, or at once when nothing was earned.</summary>
    public static void Show(Action? callback)
    {
        var tactics = GameManager.State.Tactics;
        if (tactics.Objectives.NumCompletedContracts() == 0 && tactics.MoneyReward == 0)
        {
            callback?.Invoke();
            return;
        }
        var rewards = tactics.Objectives.Where(objective => objective.IsSuccessful).Select(objective => objective.GetContractReward());
        Instance.OpenWithCallback(callback);
        // OfType also drops nulls, so an objective without contract reward data adds nothing.
        Instance.Fill(tactics.MoneyReward, [.. rewards.OfType<ContractRewardData>()]);
    }

    protected override void OnClose() => rows.DestroyChildren();

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsRewardsWindow>("RewardsTitle", window => Column(Theme.Padding,
        Scroll(Column(Theme.Unit).Ref(out window.rows)).Height(RowHeight).As(out window.scroll),
        Buttons(PrimaryButton("UiContinue", window.Close))), width: 720);

    static Node Line(Node icon, Node title, int count) =>
        Row(Theme.Padding, icon, title.Flex(), Literal(count > 1 ? $"x{count}" : "", Theme.Number.In(Theme.Accent)))
            .Pad((Theme.Padding, 0)).Height(RowHeight).Background(Theme.InkRaised);

    public void AddMoneyItem(int moneyAmount) =>
        rows.With(Line(Icon("Money", 64, Theme.Success), Literal(GameUtilities.FormatMoney(moneyAmount), Theme.Title.In(Theme.Success)), 1));

    void Fill(int missionMoney, ContractRewardData[] rewards)
    {
        // Mission and contract money share one line, left out when the sum is not positive.
        if (missionMoney + rewards.Sum(reward => reward.Money) is > 0 and var money)
            AddMoneyItem(money);
        // Merges equal items across contracts: two of a kind from one and one from another make a
        // single line marked x3.
        foreach (var kind in rewards.SelectMany(reward => reward.Items).GroupBy(entry => entry.Item).OrderBy(kind => kind.Key))
        {
            var icon = Picture(new TacticsItem(kind.Key).Icon).Size(64);
            rows.With(Line(icon, Literal(kind.Key.GetName(), Theme.Heading), kind.Sum(entry => entry.Count)));
        }
        // The height follows the row count, with a gap between rows: two rows take 176 plus one
        // Theme.Unit, an empty list keeps 88, and a long one stops at 611 and scrolls.
        scroll.Node.Height(Math.Clamp(rows.Children.Count * (RowHeight + Theme.Unit) - Theme.Unit, RowHeight, MaxListHeight));
        scroll.VerticalPosition = 1;
    }
}
