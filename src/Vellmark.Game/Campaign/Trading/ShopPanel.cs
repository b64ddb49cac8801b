using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>One side of the counter: rows to tick, their total, and the button that makes the trade.</summary>
public abstract class ShopPanel<TRow> : SimpleFocusGroup where TRow : ShopItem, new()
{
    const float ButtonWidth = 280;

    readonly List<TRow> pool = [];
    int rowsInUse;
    Button shopButton = null!;
    Label totalPriceText = null!, budgetText = null!;
    ScrollView scroll = null!;
    Node emptyNote = null!;
    int? shownBudget;

    public bool IsVisible => Node.Active;

    /// <summary>The rows that are still on offer.</summary>
    public IEnumerable<TRow> Rows => pool.Take(rowsInUse).Where(row => row.IsVisible);

    public int TotalPrice => Rows.Where(row => row.IsSelected).Sum(row => row.Price);

    protected static GameState State => GameManager.State;

    protected virtual bool CanDoTransaction => true;

    public void Show()
    {
        OnShow();
        (Node.Active, IsActive, emptyNote.Active) = (true, true, !Rows.Any());
        scroll.Offset = Vector2.Zero;
        Node.GetInParents<UIGroupNavigation>()?.SelectedChildIndex = 0;
        UpdateTotal();
    }

    /// <summary>Fills the panel from the campaign as it is now, before it is shown.</summary>
    protected virtual void OnShow() { }

    public void Hide() => Node.Active = IsActive = false;

    /// <remarks>The button's key reaches it from under a window over the shop, and with nothing to pay for; neither trades.</remarks>
    public void DoTransaction()
    {
        var total = TotalPrice;
        if (!HasFocus || total <= 0 || !CanDoTransaction)
            return;
        var transactionItems = Rows.Where(row => row.IsSelected).ToList();
        transactionItems.ForEach(row => row.IsVisible = false);
        foreach (var grid in Node.GetAllInChildren<TradeAnimatedGrid>())
            grid.StartTask(grid.ShowVisible());
        UiSounds.Play("SpendMoney");
        OnDoTransaction(transactionItems, total);
        emptyNote.Active = !Rows.Any();
        UpdateTotal();
    }

    public void UpdatePrices()
    {
        foreach (var row in Rows)
            row.UpdatePrice();
        UpdateTotal();
    }

    protected abstract void OnDoTransaction(List<TRow> rows, int total);

    // The list's down arrow stands below it, over the gap to the total's bar.
    protected Node Build(string buttonId, string emptyId, params Node[] lists) => Column(Theme.WideGap,
            Scroll(Column(lists)).Flex().As(out scroll),
            Label(emptyId, Theme.Body.Centered.In(Theme.Muted)).Across(Anchor.Center).Floating().Ref(out emptyNote),
            Row(Theme.Gap,
                Label("ShopBudget", Theme.Caption), Label(out budgetText, Theme.Number),
                Spacer(),
                Label("ShopTotal", Theme.Caption), Label(out totalPriceText, Theme.Number.Sized(44)),
                Space(Theme.Unit),
                PrimaryButton(buttonId, DoTransaction).Width(ButtonWidth).Shortcut(InputActions.Action1).NoFocus().As(out shopButton))
                .Pad(new Insets(Theme.Padding, 12, 12, 12)).Background(Theme.InkRaised).Border(Theme.InkLight)
                .With(new KeptClearOfTooltips()).Named("ShopTotalBar"))
        .Fill().Hidden().With(this);

    protected void ClearItems()
    {
        pool.ForEach(row => row.Node.Active = false);
        rowsInUse = 0;
        foreach (var grid in Node.GetAllInChildren<TradeAnimatedGrid>(includeInactive: true))
            grid.Clear();
    }

    protected TRow AddRow(TradeAnimatedGrid grid)
    {
        if (rowsInUse == pool.Count)
            pool.Add(new TRow().Build().Require<TRow>());
        var row = pool[rowsInUse++];
        row.Node.Active = true;
        grid.AddItem(row);
        return row;
    }

    protected void OnSelectionChanged()
    {
        UpdateTotal();
        if (GameSettings.Current.Tutorial.Shop2Tutorial)
            return;
        TutorialSettings.Remember(taught => taught.Shop2Tutorial = true);
        TutorialWithPictureWindow.ShowSingle("Tutorial_Shop1", "Tutorial_Shop1", null);
    }

    // The money also changes from outside: the first budget arrives in the open shop, and the squad takes its share.
    protected override void OnLateUpdate()
    {
        if (GameManager.StateOrNull is { } state && state.Money != shownBudget)
            UpdateTotal();
    }

    void UpdateTotal()
    {
        (shownBudget, budgetText.Text) = (State.Money, GameUtilities.FormatMoney(State.Money));
        totalPriceText.Text = GameUtilities.FormatMoney(TotalPrice);
        totalPriceText.Color = CanDoTransaction ? Color.White : Theme.Danger;
        shopButton.Interactable = TotalPrice > 0 && CanDoTransaction;
    }
}
