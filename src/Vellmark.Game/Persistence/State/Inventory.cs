namespace Vellmark.Persistence;

/// <summary>The police storage between missions.</summary>
public sealed class Inventory
{
    const int ItemsWithheldOnHard = 3;

    /// <summary>One entry for each piece.</summary>
    public List<TacticsItems> Items { get; set; } = [];

    public bool BoughtExtraInventory { get; set; }
    public bool GotTrailerParkMedkit { get; set; }

    public int MaxCopItemSlots => BoughtExtraInventory ? 6 : 3;

    /// <summary>Adds the equipment that the squad starts the first day with.</summary>
    public void InitializeDayOne(GameDifficulties difficulty)
    {
        Items.AddRange(ShopDatabase.Instance.Items[0].Items);
        if (difficulty == GameDifficulties.Easy)
            Items.AddRange(ShopDatabase.Instance.Items[1].Items);
        for (var i = 0; difficulty == GameDifficulties.Hard && i < ItemsWithheldOnHard; i++)
            Items.PopRandomItem();
    }
}
