/*
 * Checks which achievements the platform reports as unlocked after choices made on the city map.
 * Each test builds its fixture first, because `Campaign` reads whatever `GameManager.State` is
 * running at that moment. It then sets money, stock or an answer, drives the real windows, and
 * compares `Unlocked` with the full expected list, so an achievement too many fails as surely as
 * one missing.
 */
using static Vellmark.Platform.Achievements;

namespace Vellmark.Tests.Campaign;

/// <summary>What the choices on the city map's pages earn, as the platform has it.</summary>
public sealed class MapAchievementsTests
{
    static GameState Campaign => GameManager.State;

    /// <param name="fee">The photographer's answer: his money, half of it, or nothing but good will.</param>
    [Theory]
    [InlineData(1, new[] { WonPhotoStudio })]
    [InlineData(3, new[] { WonPhotoStudio, PhotoStudioCred })]
    public void HelpingThePhotographerForNothingEarnsHisGoodWillOnceTheJobIsDone(int fee, Achievements[] earned)
    {
        using var map = new MapFixture(GameDifficulties.Easy);
        Staging.SkipLessonsAndMessages();
        map.Win(VellmarkMapLocations.Bank, VellmarkMapLocations.Railways);
        // The same answers object goes to the map, briefing and battle hands, so the fee must be
        // set before the briefing opens.
        map.Answers.StudioFee = fee;

        map.Hands.OpenBriefing(VellmarkMapLocations.PhotoStudio);
        new BriefingHands(map.Driver, map.Answers).Play();
        map.Driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle");
        var battle = Battle.Instance;
        new BattleHands(map.Driver, map.Answers, battle).Settle();
        // Neither the answer nor the start of the battle may earn anything; the award has to come
        // between the win and the fully open result window.
        Assert.Empty(Unlocked());
        battle.Mission.WinTheGame();
        map.Driver.WaitUntil(() => TacticsVictoryWindow.InstanceOrNull is { CompletelyOpen: true }, "the result", 60);

        Assert.Equal(earned.Order(), Unlocked().Order());
    }

    [Fact]
    public void TheBiggerInventoryIsEarnedByItsPurchaseAndTheShopIsBoughtOutByTheLastRow()
    {
        using var squad = new OutfittingFixture();
        var tuning = GameParametersDatabase.Instance;
        // Two items and money for exactly those plus the extension, so the last purchase leaves
        // both money and stock at zero.
        Campaign.Shop.Items = [TacticsItems.Helmet, TacticsItems.Baton];
        (Campaign.StreetCred, Campaign.Money) = (0, tuning.ShopPriceExtraInventory + tuning.ShopPriceHelmet + tuning.ShopPriceBaton);
        squad.Map.OpenShop();

        squad.Shop.BuyExtension();
        Assert.Equal([BiggerInventory], Unlocked());
        squad.Shop.Buy([TacticsItems.Helmet]);
        Assert.Equal([BiggerInventory], Unlocked());
        squad.Shop.Buy([TacticsItems.Baton]);

        Assert.Equal((0, 0), (Campaign.Money, Campaign.Shop.Items.Count));
        // The order is that of the enum's values, not of earning: the inventory was earned first
        // here.
        Assert.Equal([BoughtOutShop, BiggerInventory], Unlocked());
    }

    /// <summary>The whole stock, the extension with it, is bought in one go only if the money covers it and what is set aside.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void ThePlayerBuysOutTheShopOnlyWhenTheMoneyCoversAllOfIt(int spare, bool boughtOut)
    {
        const int SetAside = 400;
        using var squad = new OutfittingFixture();
        var tuning = GameParametersDatabase.Instance;
        Campaign.Shop.Items = [TacticsItems.Helmet, TacticsItems.Baton];
        var everything = tuning.ShopPriceExtraInventory + tuning.ShopPriceHelmet + tuning.ShopPriceBaton;
        (Campaign.StreetCred, Campaign.Money) = (0, SetAside + everything + spare);
        squad.Map.OpenShop();

        // With a spare of -1 the money is one short of goods plus 400, and the refusal must leave
        // money, stock and achievements untouched.
        Assert.Equal(boughtOut, squad.Shop.BuyOut(SetAside));

        Assert.Equal(boughtOut ? SetAside : SetAside + everything + spare, Campaign.Money);
        Assert.Equal(boughtOut ? [] : [TacticsItems.Helmet, TacticsItems.Baton], Campaign.Shop.Items);
        Assert.Equal(boughtOut ? [BoughtOutShop, BiggerInventory] : [], Unlocked());
    }

    static List<Achievements> Unlocked() => [.. Enum.GetValues<Achievements>().Where(AchievementsManager.HasUnlockedAchievement)];
}
