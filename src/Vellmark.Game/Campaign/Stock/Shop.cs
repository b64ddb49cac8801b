namespace Vellmark.Campaign;

/// <summary>The shop's stock, saved with the campaign, and its prices.</summary>
public sealed class Shop
{
    const int SoldToOthersEachDay = 10;
    const int FewerPicksOnHard = 3;

    /// <summary>The day whose stock was last set up.</summary>
    public int InitializedDay { get; set; }

    /// <summary>One entry for each piece on sale.</summary>
    public List<TacticsItems> Items { get; set; } = [];

    /// <summary>Restocks, once for each day: some leftovers go, and half of the day's pool and all its fixed items come.</summary>
    public void InitializeForDay(int day, GameDifficulties difficulty)
    {
        if (day == InitializedDay)
            return;
        InitializedDay = day;
        var delivery = ShopDatabase.Instance.GetShopItemsForDay(day);
        if (day >= 2)
        {
            for (var i = 0; i < SoldToOthersEachDay && Items.Count > 0; i++)
                Items.PopRandomItem();
            var picks = delivery.ItemsToAddRandolmy.Count / 2 - (difficulty == GameDifficulties.Hard ? FewerPicksOnHard : 0);
            Items.AddRange(delivery.ItemsToAddRandolmy.Randomize().Take(picks));
        }
        Items.AddRange(delivery.Items);
    }

    public int GetBuyPrice(int basePrice) => GetAdjustedPrice(basePrice);

    /// <summary>A price as the squad's street cred makes it.</summary>
    public int GetAdjustedPrice(int basePrice) =>
        basePrice * GameParametersDatabase.Instance.PricePercentage(GameManager.State.StreetCred) / 100;

    public int GetSellPrice(int basePrice) => Mathf.RoundToInt(basePrice / 2f);
}
