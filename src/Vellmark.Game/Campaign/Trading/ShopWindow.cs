using static Vellmark.Ui.Widgets;

namespace Vellmark.Campaign;

/// <summary>The shop between missions. Every trade changes the campaign at once; the window saves nothing.</summary>
public sealed class ShopWindow : BaseWindowSingleton<ShopWindow>
{
    const float CounterWidth = 1360;

    ShopHeaderButton buyHeader = null!, sellHeader = null!;
    ShopBackground background = null!;
    Action? openCallback, closeCallback, fullyClosedCallback;

    public ShopWindow()
    {
        SellPanel = new ShopSellPanel(UpdatePrices);
        // Bought goods leave the shelf for the squad's storage, so the keeper says where they went.
        BuyPanel = new ShopBuyPanel(goods => background.Say(goods ? "ShopBoughtRemark" : "ShopBeltsRemark"));
    }

    public ShopBuyPanel BuyPanel { get; }
    public ShopSellPanel SellPanel { get; }

    /// <param name="onOpen">Runs once the window is fully open.</param>
    /// <param name="onClose">Runs when it starts to close.</param>
    /// <param name="onFullyClosed">Runs once it is gone.</param>
    public void Show(Action? onOpen = null, Action? onClose = null, Action? onFullyClosed = null)
    {
        (openCallback, closeCallback, fullyClosedCallback) = (onOpen, onClose, onFullyClosed);
        Open();
        Switch(toBuy: true);
    }

    public void ShowBuyPanel()
    {
        if (CompletelyOpen && !BuyPanel.IsVisible)
            Switch(toBuy: true);
    }

    public void ShowSellPanel()
    {
        if (CompletelyOpen && !SellPanel.IsVisible)
            Switch(toBuy: false);
    }

    public void UpdatePrices()
    {
        BuyPanel.UpdatePrices();
        SellPanel.UpdatePrices();
    }

    /// <remarks>A close that the window refuses, while it is still opening, leaves the close callback for the real one: run
    /// early, it would tell the map that the shop is gone while it stays open.</remarks>
    public override void Close()
    {
        base.Close();
        if (Closing)
            Callbacks.Fire(ref closeCallback);
    }

    protected override void OnOpen() => Callbacks.Fire(ref openCallback);

    protected override void OnClose()
    {
        VellmarkMap.InstanceOrNull?.AllowMapMovement();
        Callbacks.Fire(ref fullyClosedCallback);
    }

    [Template(AssetCategory.UI)]
    static Node Build() => MapPage.Build<ShopWindow>(window => Row(0,
        ShopBackground.Build(out window.background).Flex(),
        Column(Theme.Padding,
            Row(Theme.Unit,
                ShopHeaderButton.Build("ShopBuyTab", InputActions.Previous, window.ShowBuyPanel, out window.buyHeader),
                ShopHeaderButton.Build("ShopSellTab", InputActions.Next, window.ShowSellPanel, out window.sellHeader)),
            Stack(window.BuyPanel.Build(), window.SellPanel.Build()).Flex())
            .Pad((40, Theme.Padding)).Width(CounterWidth).Background(Theme.Ink, 0)).StretchChildren().Fill(), WindowsLayers.Default);

    void Switch(bool toBuy)
    {
        (buyHeader.IsSelected, sellHeader.IsSelected) = (toBuy, !toBuy);
        var day = Math.Clamp(GameManager.State.Shop.InitializedDay, 1, VellmarkMapLocationsExtensions.LastDay);
        background.Say(toBuy ? $"ShopGreeting{day}" : "ShopSellRemark");
        if (toBuy)
        {
            SellPanel.Hide();
            BuyPanel.Show();
        }
        else
        {
            BuyPanel.Hide();
            SellPanel.Show();
        }
    }
}
