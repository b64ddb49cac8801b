namespace Vellmark.Campaign;

/// <summary>The missions' places; each name is also that of the level. The numbers are saved and must not change.</summary>
public enum VellmarkMapLocations
{
    None = -1,
    Bank,
    PhotoStudio,
    Railways,
    Estate,
    BigRift,
    Airport,
    BookStore,
    ConstructionSite,
    Mines,
    Mall,
    TrailerPark,
    Casino,
    FinalMission,
    PhotoStudioSnowy,
}
