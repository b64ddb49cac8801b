/*
 * Names the achievements; each member's name doubles as its key in the user's profile and in the
 * localised texts, so renaming one breaks those lookups.
 */
namespace Vellmark.Platform;

public enum Achievements
{
    AllContracts, BoughtOutShop, HighestStreetCred, LowestStreetCred, SharedMost, SharedNothing, SmallSquads, ManyArrests,
    BiggerInventory, LegShots, SoloMission, ReachedLevelTen, ShockAndAweUses, TwoLevelsAtOnce, EstateFifthContract, WonOnNormal,
    WonOnEasy, WonBankUnhurt, WonRailways, PhotoStudioCred, WonPhotoStudio, WonEstate, WonBigRift, WonBookStore, WonConstructionSite,
    WonAirport, WonPhotoStudioSnowy, WonMines, WonMall, WonTrailerPark, WonCasino, WonFinalMission, WonOnHard,
}
