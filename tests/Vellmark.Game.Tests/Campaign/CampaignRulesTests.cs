/*
 * Plays the campaign's rules through the real managers and data: the order of missions, the
 * storage, save points, the squad, mission texts and the shop. xUnit builds a new instance for
 * each test case, so the world is started, a Normal game begun, and the world disposed again
 * around every case. The tests then change the state directly or call the campaign's own methods,
 * and read the outcome from the state, the databases and the world's log. State and databases are
 * reached through statics, so nothing here works before the world has started.
 */
using static Vellmark.Campaign.VellmarkMapLocations;

namespace Vellmark.Tests.Campaign;

public sealed class CampaignRulesTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the managers are up by the time
    /// NewGame is called.
    /// </summary>
    readonly World world = GameBoot.StartManagers();

    public CampaignRulesTests() => GameManager.NewGame(GameDifficulties.Normal);

    /// <summary>
    /// Read anew on every use, so a test that calls NewGame again goes on with whatever state is
    /// then current.
    /// </summary>
    static GameState State => GameManager.State;
    static EmployeeCollection Squad => State.Employees;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The digits give the day reached after each location, one digit per name. In the longer route
    /// PhotoStudio repeats day 2 and PhotoStudioSnowy day 6, so these side missions use up no day;
    /// FinalMission likewise stays on day 9. Zip stops at the shorter sequence, so a new location
    /// needs its digit too.
    /// </summary>
    [Theory]
    [InlineData("Bank Railways Estate BigRift Airport Mines Mall TrailerPark Casino FinalMission", "1234567899")]
    [InlineData("Bank Railways PhotoStudio Estate BookStore ConstructionSite Mines PhotoStudioSnowy Mall TrailerPark Casino FinalMission",
        "122345667899")]
    public void EitherBranchRunsThroughTheNineDays(string route, string days)
    {
        foreach (var (location, day) in route.Split(' ').Select(Enum.Parse<VellmarkMapLocations>).Zip(days))
        {
            // Checked before the mission is played, since finishing it is what opens the next
            // locations.
            Assert.Contains(location, State.CompletedMissions.GetAvailableLocations());
            State.Tactics.InitializeWithAllContracts(location);
            State.Tactics.FinishTheMission();
            Assert.Equal(day - '0', State.Day);
        }

        Assert.Empty(State.CompletedMissions.GetAvailableLocations());
        // The sequences are compared in order, so after a whole campaign the storage must still
        // hold exactly the first delivery.
        Assert.Equal(ShopDatabase.Instance.Items[0].Items, State.Inventory.Items);
        Assert.Empty(world.Log.Errors);
    }

    // Easy brings the extras on top; Hard holds back three pieces of the usual kit, whichever they are.
    [Theory]
    [InlineData(GameDifficulties.Easy, true, 0)]
    [InlineData(GameDifficulties.Normal, false, 0)]
    [InlineData(GameDifficulties.Hard, false, 3)]
    public void TheFirstDayStocksTheStorageByDifficulty(GameDifficulties difficulty, bool withExtras, int withheld)
    {
        // Replaces the Normal game from the constructor, so that the difficulty already holds when
        // the first mission ends.
        GameManager.NewGame(difficulty);
        List<TacticsItems> kit = [.. ShopDatabase.Instance.Items[0].Items, .. withExtras ? ShopDatabase.Instance.Items[1].Items : []];

        State.Tactics.InitializeMission(Bank);
        State.Tactics.FinishTheMission();

        var stored = State.Inventory.Items;
        Assert.Equal((1, kit.Count - withheld), (State.Day, stored.Count));
        // The total alone would miss one item swapped for another. Here no kind may be stored more
        // often than the kit has it, and a kind foreign to the kit has an upper bound of 0 and
        // fails. With nothing withheld, both checks together leave only the exact kit.
        Assert.All(stored.CountBy(kind => kind), pair => Assert.InRange(pair.Value, 1, kit.Count(kind => kind == pair.Key)));
        Assert.Equal(0, State.Money);
    }

    [Fact]
    public void TheBriefingSurvivesAVisitToTheShop()
    {
        var mission = State.Tactics;
        mission.InitializeMission(Estate);
        mission.AddContract(Contracts.Contract1);
        mission.AddCop(Squad[0]);
        mission.AddCop(Squad[1], Contracts.Contract1);
        mission.AddCop(Squad[2]);
        // Squad[0] is already on the main job. Adding him again moves him to the contract and to
        // the end of the list instead of entering him twice.
        mission.AddCop(Squad[0], Contracts.Contract1);

        mission.InitializeMission(Estate, comesFromShop: true);
        mission.StartMission();

        Assert.Equal([ObjectiveTypes.Main1, ObjectiveTypes.Main2, ObjectiveTypes.Contract1],
            mission.Objectives.Select(goal => goal.Objective));
        Assert.Equal([Squad[1], Squad[2], Squad[0]], mission.Cops);
        // Slots count within a job: Squad[1] is first on the contract (0), Squad[2] is first on
        // the main job once Squad[0] has left it (0), and Squad[0] is second on the contract (1).
        Assert.Equal([0, 0, 1], mission.CopSlots);
        Assert.Equal(5, mission.SavePoints);
    }

    [Theory]
    [InlineData(GameDifficulties.Easy, Estate, -1, 4)]
    [InlineData(GameDifficulties.Normal, Estate, 11, 7)]
    [InlineData(GameDifficulties.Hard, Estate, 9, 7)]
    [InlineData(GameDifficulties.Normal, Bank, 11, 4)]
    public void SavePointsGrowWithContractsAndCarryOverPastTheFirstMission(
        GameDifficulties difficulty, VellmarkMapLocations location, int atStart, int carried)
    {
        (State.Difficulty, State.SavePoints) = (difficulty, 4);
        var mission = State.Tactics;
        mission.InitializeMission(location);
        mission.AddContract(Contracts.Contract1);
        mission.AddContract(Contracts.Contract2);

        mission.StartMission();
        Assert.Equal(atStart, mission.SavePoints);

        // Differs from the 4 in the state, so the result shows which value won: 7 where the
        // leftover is carried over, 4 on Easy and after the Bank, where the state keeps its own.
        mission.SavePoints = 7;
        mission.FinishTheMission();
        Assert.Equal(carried, State.SavePoints);
    }

    [Fact]
    public void AMissionsCopiesReplaceTheRostersCops()
    {
        State.Day = 1;
        // The last two are new objects bearing roster ids, as a mission would hand them back; they
        // are matched by id, not by reference. Squad[0] is left out of the list and so counts as
        // having stayed at home.
        var (home, back, dead) = (Squad[0], new Employee(Squad[1].Id), new Employee(Squad[2].Id));
        home.Injured = home.Stats.IsTired = back.IsInSafeZone = dead.IsDead = true;
        back.Items = [new TacticsItem(TacticsItems.Glock) { Attachment = TacticsItems.Silencer }];

        Squad.BringInTacticsCops([back, dead]);

        // Staying at home heals and rests a cop, while the one who returns from the mission is
        // tired.
        Assert.True(home.IsHealthy && !home.Stats.IsTired && back.Stats.IsTired);
        Assert.Same(back, Squad[1]);
        // The returning cop's gear goes to the storage, with the attachment as an item of its own
        // after its weapon.
        Assert.Equal([TacticsItems.Glock, TacticsItems.Silencer], State.Inventory.Items);
        Assert.Equal([dead.Id], Squad.DeadEmployeesIds);
        Assert.Null(Squad[dead.Id]);
    }

    [Theory]
    [InlineData(1, 8, false, 10)]
    [InlineData(0, 8, false, 8)]
    [InlineData(-10, 8, false, 7)]
    [InlineData(-10, 1, false, 1)]
    [InlineData(-10, 1, true, 3)]
    public void StreetCredFillsOrThinsTheSquad(int streetCred, int before, bool afterEstate, int after)
    {
        (State.StreetCred, State.CompletedMissions) = (streetCred, [afterEstate ? Estate : Bank]);
        // Keeps the first cops of the roster, which must hold at least that many, or RemoveRange
        // throws.
        Squad.Employees.RemoveRange(before, Squad.Count - before);

        Squad.DoCopManagement([], []);

        Assert.Equal(after, Squad.Count);
    }

    [Fact]
    public void AGuestCopIsHiredOnlyOnce()
    {
        var usual = Squad.GetNewCops()[0];
        usual.ReplacementIndex = 1;
        InfluencerDatabase.InfluencerId = "NightShift";

        Assert.NotEqual(usual.Id, Squad.HireCop(usual.Id)!.Id);
        // The guest came under another id, yet the usual cop he stood in for is used up as well
        // and is no longer on offer.
        Assert.DoesNotContain(usual, Squad.GetNewCops());
    }

    [Fact]
    public void ACopWhomTheDataLacksIsNeitherHiredNorAnObstacleToLoading()
    {
        var count = Squad.Count;
        Assert.Null(Squad.HireCop("COP9999"));
        Assert.Equal(count, Squad.Count);

        // A save from a build with more cops comes back with the stranger as a plain level 1 cop.
        var stranger = new Employee("COP9999");
        Assert.Equal((1, 0), (stranger.Stats.Level, stranger.Items.Count));
        // OnDeserialization is called by hand, as no serializer runs here. The level must follow
        // from the stored XP, 2500 giving level 3, even though no data exists for the id.
        var restored = new Employee { Id = "COP9999", Stats = new UnitStats { XP = 2500 } };
        restored.OnDeserialization();
        Assert.Equal((3, GenderTypes.Male), (restored.Stats.Level, restored.Gender));
        Assert.Equal(2, world.Log.ErrorCount);
    }

    /// <summary>
    /// The freed number is an index into the captives. With a squad of one there is a single
    /// captive, so index 1 frees nobody and he dies.
    /// </summary>
    [Theory]
    [InlineData(8, 0, "COP0005", "COP0008")]
    [InlineData(8, 1, "COP0008", "COP0005")]
    [InlineData(2, 1, "COP0002", "COP0001")]
    [InlineData(1, 0, "COP0001", null)]
    [InlineData(1, 1, null, "COP0001")]
    public void OfTheKidnappedOneComesHomeAndTheOtherDies(int squadSize, int freed, string? home, string? dead)
    {
        Squad.Employees.RemoveRange(squadSize, Squad.Count - squadSize);

        Squad.KidnapBestCops();
        Squad.SaveKidnapped(freed);

        // Only the one who comes home is tired. SingleOrDefault throws on a second match, so this
        // also rules out two cops coming back.
        Assert.Equal(home, Squad.Employees.SingleOrDefault(cop => cop.Stats.IsTired)?.Id);
        Assert.Equal(dead, Squad.DeadEmployeesIds.SingleOrDefault());
        Assert.Empty(Squad.KidnappedEmployees);
    }

    // Without guests the men with the most experience go; guests go first, except the one whom nothing harms.
    [Theory]
    [InlineData(null, "COP0005 COP0008")]
    [InlineData("NightShift", "COP0060 COP0061")]
    [InlineData("FullHouse", "COP0061 COP0005")]
    public void GuestCopsAreKidnappedFirst(string? guests, string victims)
    {
        // Set before NewGame, so that the new game's roster is drawn up with the guests in it.
        InfluencerDatabase.InfluencerId = guests;
        GameManager.NewGame(GameDifficulties.Normal);

        Squad.KidnapBestCops();

        Assert.Equal(victims.Split(' '), Squad.KidnappedEmployees.Select(cop => cop.Id));
        Assert.DoesNotContain(Squad.Employees, cop => victims.Contains(cop.Id));
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>
    /// The two loaders treat gaps differently. Contracts stop at the missing name2, so "Later" is
    /// never read, whereas rewards pass over "Nothing" and the Baton with count 0 and still pick up
    /// the Key behind them. The empty objective2 leaves one main objective.
    /// </summary>
    [Fact]
    public void AMissionsContractsEndAtTheirFirstGapAndTheirRewardsSkipWhatIsNoItem()
    {
        var mission = new MissionData();
        mission.Load(SheetRow.FromJson("""
            [{"id":"Mall","max_cops":4,"objective2":"","name1":"Courier","cops1":2,"item1":"Key","cred1":3,"credfail1":-5,"name3":"Later"}]
            """)[0]);
        var reward = new ContractRewardData();
        reward.Load(SheetRow.FromJson("""
            [{"id":"Mall1","item1":"Taser","count1":2,"item2":"Nothing","count2":1,"item3":"Baton","count3":0,"item4":"Key","count4":1,"money":"500"}]
            """)[0]);

        Assert.Equal((Mall, 4, 1), (mission.Location, mission.MaxCops, mission.MainObjectiveCount));
        var courier = Assert.Single(mission.Contracts);
        Assert.Equal((1, 2, TacticsItems.Key, 3, -5), (courier.Index, courier.MaxCops, courier.Item, courier.Cred, courier.CredFail));
        Assert.Equal([(TacticsItems.Taser, 2), (TacticsItems.Key, 1)], reward.Items.Select(item => (item.Item, item.Count)));
        Assert.Equal(500, reward.Money);
    }

    // The estate's first job costs 1 when it fails; Easy always costs 2, Hard one more. Only the estate has a harder second goal.
    [Theory]
    [InlineData(GameDifficulties.Easy, -2, "Arrest the steward", "Arrest the paymaster")]
    [InlineData(GameDifficulties.Normal, -1, "Arrest the steward", "Arrest the paymaster")]
    [InlineData(GameDifficulties.Hard, -2, "Bring the steward to the safe zone", "Arrest the paymaster")]
    public void DifficultySetsAFailedJobsCostAndTheHarderGoals(
        GameDifficulties difficulty, int failCost, string estateGoal, string railwaysGoal)
    {
        State.Difficulty = difficulty;
        var (estate, railways) = (MissionDatabase.Instance[Estate], MissionDatabase.Instance[Railways]);

        Assert.Equal((1, failCost), (estate.Contracts[0].StreetCredToSucceed, estate.Contracts[0].StreetCredToFail));
        Assert.Equal((estateGoal, railwaysGoal), (estate.Objective2, railways.Objective2));
    }

    // Each branch goes after its own captive: the rift and the airport the first, the book shop and the building site the second.
    [Fact]
    public void EachBranchNamesItsOwnCaptive()
    {
        Squad.KidnapBestCops();
        var (first, second) = (Squad.KidnappedEmployees[0].FullName, Squad.KidnappedEmployees[1].FullName);
        // Looks the record up on each call, so the text reflects the captives of that moment, also
        // after the removal below.
        string Named(VellmarkMapLocations location) => MissionDatabase.Instance[location].LocationDescriptionText;

        Assert.All([BigRift, Airport], place => Assert.Contains($"<font=\"BodyBold\">{first}</font>", Named(place)));
        Assert.All([BookStore, ConstructionSite], place => Assert.Contains($"<font=\"BodyBold\">{second}</font>", Named(place)));
        Assert.StartsWith($"Free <font=\"BodyBold\" material=\"BodyBold Shadow\">{first}</font>", MissionDatabase.Instance[Airport].Objective2);

        // With the second captive gone, the building site must not fall back on the first one's
        // name.
        Squad.KidnappedEmployees.RemoveAt(1);
        Assert.DoesNotContain(first, Named(ConstructionSite));
        Assert.Null(MissionDatabase.Instance[Mines].KidnappedCop);
    }

    // With nobody taken, as in a test start of the rift, the text names "our officer" rather than show its bare placeholder.
    [Fact]
    public void WithoutACaptiveTheTextsSayOurOfficerAndAPlaceWithoutARecordIsNamedInTheFault()
    {
        var rift = MissionDatabase.Instance[BigRift];
        Assert.Empty(Squad.KidnappedEmployees);
        Assert.All([rift.LocationDescriptionText, rift.LongDescription], text =>
        {
            Assert.DoesNotContain("{0}", text);
            Assert.Contains(TextDatabase.Localize("UnnamedKidnappedCop"), text);
        });

        var empty = new MissionDatabase();
        var fault = Assert.Throws<KeyNotFoundException>(() => empty[Casino]);
        Assert.Contains(nameof(Casino), fault.Message);
        Assert.Equal(1, world.Log.ErrorCount);
    }

    /// <summary>
    /// The last number is what the stock holds beyond the fixed delivery, out of the leftovers and
    /// nine random candidates: 19 on Normal, 1 on Hard.
    /// </summary>
    [Theory]
    [InlineData(GameDifficulties.Normal, 25, 15 + 4)]
    [InlineData(GameDifficulties.Hard, 4, 1)]
    public void TheShopRestocksOnceADay(GameDifficulties difficulty, int leftovers, int besidesFixed)
    {
        var delivery = ShopDatabase.Instance.GetShopItemsForDay(3);
        // Cut on the very object the database hands out, so that the shop draws from a list of
        // known length.
        delivery.ItemsToAddRandolmy = delivery.ItemsToAddRandolmy[..9];
        State.Shop.Items = [.. Enumerable.Repeat(TacticsItems.Baton, leftovers)];

        State.Shop.InitializeForDay(3, difficulty);
        // The repeat for the same day must change nothing; a second restocking would add the fixed
        // items again.
        State.Shop.InitializeForDay(3, difficulty);

        Assert.Equal(delivery.Items.Count + besidesFixed, State.Shop.Items.Count);
    }

    [Fact]
    public void BetterStreetCredAlwaysBuysCheaper()
    {
        var prices = Enumerable.Range(-10, 21).Select(GameParametersDatabase.Instance.PricePercentage).ToList();

        // Holds only if the prices fall strictly from -10 to 10: a repeated price makes the
        // distinct list shorter, and a rise breaks the order.
        Assert.Equal(prices.Distinct().OrderDescending(), prices);
    }
}
