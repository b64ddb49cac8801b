/*
 * Groups the mission's loot by id into rows with a total, then sells it or keeps it. SellAll pays
 * the total and empties the shared loot list; OnClose moves whatever that list still holds to the
 * stash, so closing without selling is what keeps the loot.
 */
using static Vellmark.Ui.Widgets;

namespace Vellmark.Missions;

/// <summary>The valuables seized in a mission, to be sold at once or put in the stash.</summary>
public sealed class TacticsCollectedLootWindow : BaseWindowSingleton<TacticsCollectedLootWindow>
{
    Node itemGrid = null!;
    Label totalPriceText = null!;
    ScrollView scroll = null!;
    int totalPrice;

    static List<string> Loot => GameManager.State.Tactics.CollectedLoot;

    /// <summary>Calls back when the window has closed, or at once when nothing was seized.</summary>
    public static void Show(Action? callback)
    {
        if (Loot.Count == 0)
        {
            callback?.Invoke();
            return;
        }
        var window = Instance;
        window.OpenWithCallback(callback);
        // Sorts the mission's own list in place, so that the rows come out by id.
        Loot.Sort(StringComparer.InvariantCulture);
        // The sum also builds the rows, as AddItem adds one and returns its worth: two of an id at
        // 50 and one at 30 make two rows and 130.
        window.totalPrice = Loot.CountBy(id => id).Sum(group => window.AddItem(group.Key, group.Value));
        window.totalPriceText.Text = GameUtilities.FormatMoney(window.totalPrice);
        window.scroll.VerticalPosition = 1;
    }

    public void SellAll()
    {
        // A second press must not pay again.
        if (!CompletelyOpen || Loot.Count == 0)
            return;
        UiSounds.Play("SpendMoney");
        GameManager.State.Money += totalPrice;
        // Must come before closing, or OnClose would stash the goods just sold. It also makes the
        // check above refuse a press while the share window is up.
        Loot.Clear();
        // From the threshold up, this window stays open until the share window calls back.
        if (totalPrice < GameParametersDatabase.Instance.MoneyShareThreshold)
            Close();
        else
            MoneyShareWindow.Instance.Show(totalPrice, _ => Close());
    }

    protected override void OnClose()
    {
        itemGrid.DestroyChildren();
        GameManager.State.Loot.AddRange(Loot);
        Loot.Clear();
    }

    [Template(AssetCategory.UI)]
    static Node Build() => Window.Dialog<TacticsCollectedLootWindow>("CollectedLootTitle", window => Column(Theme.Padding,
        Scroll(Column(Theme.Unit).Ref(out window.itemGrid)).Height(376).As(out window.scroll),
        Row(Label("CollectedLootHint", Theme.Small).Flex(), Label("CollectedLootTotal", Theme.Caption),
            Label(out window.totalPriceText, Theme.Title.In(Theme.Success))),
        Buttons(Button("CollectedLootKeep", window.Close).Shortcut(InputActions.Cancel),
            PrimaryButton("CollectedLootSell", window.SellAll))));

    /// <returns>What the row is worth.</returns>
    int AddItem(string id, int count)
    {
        if (LootDatabase.Instance.Items.FirstOrDefault(loot => loot.Id == id) is not { } record)
        {
            Log.Error("There is no loot with this ID in DB: " + id);
            /// <summary>
            /// An unknown id gets no row and adds nothing to the total.
            /// </summary>
            return 0;
        }
        itemGrid.AddChild(CollectedLootItem.Create(LootDatabase.GetImage(id), LootDatabase.GetName(id), record.SellPrice, count));
        return count * record.SellPrice;
    }
}
