/*
 * Plays a whole campaign along one branch and reports on it. CampaignPlayer does the playing,
 * while RunReport.Of starts the game and turns a stall or crash into a result.
 */
namespace Vellmark.Playtest;

public static class CampaignRun
{
    /// <summary>The two trails that the campaign forks into after the kidnapping.</summary>
    public enum Branch { Rift, Books }

    public static RunReport Play(
        int seed, GameDifficulties difficulty, Branch branch, Action<string>? trace = null, Album? album = null,
        string language = RunReport.English, int squad = int.MaxValue, int share = 1, int fee = 2, bool legs = false,
        bool buyOut = false, bool contracts = true)
    {
        var trail = branch == Branch.Rift ? VellmarkMapLocations.BigRift : VellmarkMapLocations.BookStore;
        // Declared outside the callbacks because the last one reads the played campaign for the
        // hash. If it is still null, RunReport hashes the game's current state instead.
        CampaignPlayer? player = null;
        return RunReport.Of("campaign", seed, host => GameBoot.Start(host, seed), driver =>
        {
            player = new CampaignPlayer(driver, trail, trace)
            {
                Squad = squad, MoneyShare = share, StudioFee = fee, AimsAtLegs = legs, BuysOutTheShop = buyOut, TakesContracts = contracts,
            };
            return player.Play(difficulty) ? "won" : "lost";
        }, album, language, () => player?.Played);
    }
}
