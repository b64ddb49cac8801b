namespace Vellmark.Campaign;

/// <summary>The trailer park's first client lends the medkit that her job needs when it is accepted in her window.</summary>
static class ClientMedkit
{
    const TacticsItems Kit = TacticsItems.MedKitBig;

    static Inventory Storage => GameManager.State.Inventory;

    public static void Lend(MissionContractData contract)
    {
        if (!ComesWithKit(contract) || Storage.GotTrailerParkMedkit)
            return;
        Storage.Items.Add(Kit);
        Storage.GotTrailerParkMedkit = true;
    }

    /// <summary>A kit that was used or sold stays owed, so that no second one is lent.</summary>
    public static void Reclaim(MissionContractData contract)
    {
        if (!ComesWithKit(contract) || !Storage.GotTrailerParkMedkit)
            return;
        if (!Storage.Items.Remove(Kit))
        {
            if (GameManager.State.Employees.Employees.Find(cop => cop.Items.Contains(Kit)) is not { } carrier)
                return;
            carrier.Items.Remove(Kit, false);
            OverlayCardList.Instance?.UpdateCards();
        }
        Storage.GotTrailerParkMedkit = false;
    }

    static bool ComesWithKit(MissionContractData contract) => contract is { MissionId: nameof(VellmarkMapLocations.TrailerPark), Index: 1 };
}
