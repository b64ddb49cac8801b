namespace Vellmark.Playtest;

/// <summary>Plays from the main menu's New Game to the credits, with only what the campaign itself provides.</summary>
/// <param name="branch">The trail to follow when there are two.</param>
public sealed class CampaignPlayer(Driver driver, VellmarkMapLocations branch, Action<string>? trace = null)
{
    const int MaxAttempts = 12;

    /// <summary>A win that cost more cops than the attempts so far allow is played again, as most players would.</summary>
    const int AttemptsPerAcceptedDeath = 2;

    /// <summary>A win that broke a promise to a client is played again until this attempt.</summary>
    const int AttemptsToKeepTheContracts = 3;

    const int MostHealedAtOnce = 2;
    const int KeptForSupplies = 700;

    readonly WindowAnswers answers = new(driver);
    bool hasBoughtOut;

    static GameState Campaign => GameManager.State;

    MapHands Map => new(driver, answers);

    /// <summary>The most cops sent on a mission, contracts and all.</summary>
    public int Squad { get; init; } = int.MaxValue;

    /// <summary>Which answer, from 1 to 3, the town gets about its share of seized money.</summary>
    public int MoneyShare { get => answers.MoneyShare; init => answers.MoneyShare = value; }

    /// <summary>Which answer, from 1 to 3, the photographer gets about his fee.</summary>
    public int StudioFee { get => answers.StudioFee; init => answers.StudioFee = value; }

    /// <summary>Whether the clients' contracts are taken on, for the street cred that they bring.</summary>
    public bool TakesContracts { get; init; } = true;

    /// <summary>Shoots the unhurt in the legs.</summary>
    public bool AimsAtLegs { get; init; }

    /// <summary>Buys the whole of the shop's stock on the first visit that the money allows it, keeping what healing needs.</summary>
    public bool BuysOutTheShop { get; init; }

    /// <summary>The campaign as it last stood; the game itself drops it before the credits.</summary>
    public GameState? Played { get; private set; }

    /// <summary>Tells whether it got to the credits.</summary>
    public bool Play(GameDifficulties difficulty)
    {
        driver.Click(WhenShown("NewGame"));
        driver.WaitUntil(() => DifficultyChoiceWindow.InstanceOrNull is { CompletelyOpen: true }, "the difficulties");
        driver.Click(difficulty.ToString());
        for (var place = VellmarkMapLocations.Bank; Fight(place); place = PrepareNextMission())
        {
            AnswerUntil(() => driver.World.Scene.Name is GameLevelManager.MapScene or CreditsScreen.SceneName, "the debriefing to end");
            if (driver.World.Scene.Name == CreditsScreen.SceneName)
            {
                trace?.Invoke($"credits: ${Played?.Money}, cred {Played?.StreetCred}, {Played?.Employees.Employees.Count} cops");
                return driver.TryWaitUntil(() => driver.World.Scene.Name == MainMenu.SceneName, 90);
            }
        }
        return false;
    }

    Node WhenShown(string control)
    {
        AnswerUntil(() => driver.Find(control) is not null && !ScreenFade.IsFading, $"'{control}'");
        driver.Photograph(driver.World.Scene.Name);
        return driver.Find(control)!;
    }

    void AnswerUntil(Func<bool> condition, string what) =>
        driver.WaitUntil(() => condition() || answers.AnswerOne() && condition(), what, seconds: 300);

    bool Fight(VellmarkMapLocations place)
    {
        for (var attempt = 1; ; attempt++)
        {
            driver.WaitUntil(() =>
                driver.World.Scene.Name == place.GetSceneName() && Battle.InstanceOrNull is { Mission.GameEnded: false },
                $"{place}");
            var player = new MissionPlayer(driver, answers, Walkthrough.For(place.GetSceneName())) { AimsAtLegs = AimsAtLegs };
            player.TurnStarted += () => trace?.Invoke($"  {player.Describe()}");
            Played = Campaign;
            using (var clock = trace is null ? null : new EnemyTurnClock(driver, player.Battle))
            {
                clock?.TurnEnded += line => trace!($"  {line}");
                player.Play();
            }
            var (won, dead) = (player.Battle.Mission.IsSuccessfull, player.Battle.Battleground.Cops.Count(cop => cop.IsDead));
            var broken = player.Battle.Mission.Objectives.Count(objective => objective is { IsContract: true, IsSuccessful: false });
            trace?.Invoke($"{place}, attempt {attempt}: {(won ? "won" : "lost")}{(broken > 0 ? $", {broken} contracts broken," : "")}"
                + $" at {player.Describe()}");
            if (won && (broken == 0 || attempt >= AttemptsToKeepTheContracts) && (dead <= attempt / AttemptsPerAcceptedDeath
                || place is VellmarkMapLocations.Bank or VellmarkMapLocations.FinalMission))
                return true;
            if (attempt == MaxAttempts)
                return won;
            Retry(player);
        }
    }

    void Retry(MissionPlayer player)
    {
        if (player.Hands.IsOver)
            AnswerUntil(() => WindowManager.TopMostWindow is TacticsVictoryWindow, "the result");
        else
            driver.Press(Engine.Input.Key.F10);
        driver.ChooseAndConfirm("Retry");
        driver.WaitUntil(() => player.Battle.IsDestroyed || player.Hands.IsPlayersMove && !GameLevelManager.IsLoading,
            "the mission to start again");
    }

    VellmarkMapLocations PrepareNextMission()
    {
        Map.GetThroughTheMorning();
        driver.Photograph($"{GameLevelManager.MapScene}-day-{Campaign.Day}");
        if (Campaign.Day % 2 == 0)
            Map.QuitAndContinue();
        var place = MapHands.OpenPlaces().MaxBy(open => open.IsSideMission() ? 2 : open == branch ? 1 : 0);
        var briefing = new BriefingHands(driver, answers);
        Map.OpenBriefing(place);
        briefing.Settle();
        Trade(place);
        briefing.Settle();

        var equipment = new EquipmentHands(driver, answers);
        briefing.OpenEquipment(BriefingScreen.Instance.CardList.Cards.First(card => card.Employee is not null));
        equipment.HealTheWounded();
        equipment.Close();

        briefing.Prepare(TakesContracts ? ContractsOnTheWay(place) : [], squad: Squad);
        // The contracts' cops are in the squad as well, and as much in need of kit.
        var squad = Campaign.Tactics.Cops;
        briefing.OpenEquipment(BriefingScreen.Instance.Map.Objectives.Slots.First().Card!);
        equipment.HandOut([.. squad]);
        equipment.Close();
        trace?.Invoke($"day {Campaign.Day}: {squad.Count} of {Campaign.Employees.Employees.Count} cops, ${Campaign.Money}, "
            + $"cred {Campaign.StreetCred}, {Campaign.DovrinPoints} points; "
            + string.Join(" | ", squad.Select(cop => string.Join(' ', cop.Items.Select(item => item.Item)))));
        briefing.Proceed();
        return place;
    }

    /// <summary>Those that the walkthrough knows how to do; one that has start places of its own gets a cop there.</summary>
    static IEnumerable<int> ContractsOnTheWay(VellmarkMapLocations place) => MissionDatabase.Instance[place].Contracts
        .Select(contract => contract.Index)
        .Intersect(Walkthrough.For(place.GetSceneName()).OfType<Goal.IfAccepted>().Select(goal => (int)goal.Contract));

    void Trade(VellmarkMapLocations place)
    {
        var shop = new ShopHands(driver, answers);
        Map.OpenShop();
        shop.SellAllLoot();
        trace?.Invoke($"${Campaign.Money} to spend");
        var reserve = HealingWindow.Price * Math.Min(Campaign.Employees.Employees.Count(cop => cop.Injured), MostHealedAtOnce);
        if (BuysOutTheShop && !hasBoughtOut && (hasBoughtOut = shop.BuyOut(reserve)))
            trace?.Invoke($"bought out the shop, ${Campaign.Money} left");
        shop.BuyExtension(reserve + KeptForSupplies);
        shop.Buy(ShoppingList.For(Campaign, MissionDatabase.Instance[place].MaxCops, shop.OnOffer()), reserve);
        Map.GoBack();
    }
}
