namespace Vellmark.Playtest;

/// <summary>Trades in the open shop by clicks. <see cref="MapHands"/> opens and leaves it.</summary>
public sealed class ShopHands(Driver driver, WindowAnswers answers)
{
    /// <summary>Until the rows that are left have closed up.</summary>
    const float CloseUpSeconds = 0.6f;

    static ShopWindow Shop => ShopWindow.Instance;

    /// <summary>Answers every message and lesson, until the shop is the player's.</summary>
    public void Settle() => answers.AnswerAllOver(Shop);

    /// <summary>Sells all loot that is worth anything, in one sale, and gives the town its fair share if asked.</summary>
    public void SellAllLoot() => Sell(row => row is { LootId: not null, Price: > 0 });

    public void Sell(Func<ShopSellItem, bool> unwanted)
    {
        ShowTab("ShopSellTab");
        foreach (var row in Shop.SellPanel.Rows.Where(unwanted).ToList())
            Tick(row);
        Confirm(Shop.SellPanel.TotalPrice, "ShopSellButton");
    }

    public List<TacticsItems> OnOffer()
    {
        ShowTab("ShopBuyTab");
        return [.. Shop.BuyPanel.Rows.Select(row => row.Item)];
    }

    /// <summary>Buys one piece for each entry, the earlier first, passing over what is sold out or too dear. Tells what it got.</summary>
    /// <param name="reserve">Money that is not to be spent.</param>
    public List<TacticsItems> Buy(IEnumerable<TacticsItems> wishes, int reserve = 0)
    {
        ShowTab("ShopBuyTab");
        List<TacticsItems> bought = [.. wishes.Where(kind => TickIfAffordable(row => row.Item == kind, reserve))];
        Confirm(Shop.BuyPanel.TotalPrice, "ShopBuyButton");
        return bought;
    }

    /// <summary>Buys the inventory extension, if it is still on offer and the money is there.</summary>
    public void BuyExtension(int reserve = 0)
    {
        ShowTab("ShopBuyTab");
        TickIfAffordable(row => row.IsExtraInventory, reserve);
        Confirm(Shop.BuyPanel.TotalPrice, "ShopBuyButton");
    }

    /// <summary>Buys every row on offer, the inventory extension too, if the money covers them all. Tells whether it did.</summary>
    /// <param name="reserve">Money that is not to be spent.</param>
    public bool BuyOut(int reserve = 0)
    {
        ShowTab("ShopBuyTab");
        List<ShopBuyItem> rows = [.. Shop.BuyPanel.Rows];
        if (rows.Count == 0 || rows.Sum(row => row.Price) > GameManager.State.Money - reserve)
            return false;
        foreach (var row in rows.Where(row => !row.IsSelected))
            Tick(row);
        Confirm(Shop.BuyPanel.TotalPrice, "ShopBuyButton");
        return !Shop.BuyPanel.Rows.Any();
    }

    public void ShowTab(string name)
    {
        Settle();
        driver.Click(name, Shop.Node);
        driver.Photograph(name);
    }

    public void Tick(ShopItem row)
    {
        driver.ScrollTo(row.Node);
        driver.Click(row.Node);
        Settle();
    }

    bool TickIfAffordable(Func<ShopItem, bool> wanted, int reserve)
    {
        var left = GameManager.State.Money - reserve - Shop.BuyPanel.TotalPrice;
        if (Shop.BuyPanel.Rows.FirstOrDefault(row => !row.IsSelected && wanted(row) && row.Price <= left) is not { } found)
            return false;
        Tick(found);
        return true;
    }

    void Confirm(int total, string button)
    {
        if (total == 0)
            return;
        driver.Click(button, Shop.Node);
        if (MoneyShareWindow.AnyIsOpen)
        {
            driver.WaitUntil(() => MoneyShareWindow.Instance.HasFocus, "the question about the money");
            driver.Click($"Choice{answers.MoneyShare}", MoneyShareWindow.Instance.Node);
        }
        driver.Wait(CloseUpSeconds);
        Settle();
    }
}
