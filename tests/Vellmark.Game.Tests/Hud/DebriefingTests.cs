/*
 * Plays the end of a mission through its windows, from the result to the return to the map, and
 * checks what reaches the campaign. Most tests build a small battle from Yard, step its world by
 * hand and read the windows' static instances; the full debriefings are clicked through by
 * AnswerUntil. Campaign is global state, so tests either set the values they need or note them
 * after the fixture is built and compare the difference. Job and ContractJob are bare missions
 * that are won or lost on command.
 */
using static Vellmark.Ui.Widgets;
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.Hud;

public class DebriefingTests
{
    /// <summary>
    /// Three cops, because the main test needs one to level up, one to be wounded and one to die.
    /// </summary>
    const string Yard = """
        size: 12x6
        cops: 1,1e 1,3e 1,4e
        criminals: Thug 10,1e
        """;

    /// <summary>
    /// ContractJob promises this sum and the won mission must pay it, so both sides use the one
    /// constant.
    /// </summary>
    const int Fee = 250;

    static GameState Campaign => GameManager.State;

    [Fact]
    public void AWonMissionReachesTheCampaignExactlyOnce()
    {
        using var fight = new BattleFixture(Yard, cop => cop.Items.AddRange([Taser, Baton]), mission: new ContractJob());
        var (hero, wounded, fallen) = (fight.Cops[0], fight.Cops[1], fight.Cops[2]);
        var money = Campaign.Money;
        var cred = Campaign.StreetCred;
        // Copied into a list of its own, to which the expected gains are added later.
        var stock = Campaign.Inventory.Items.ToList();
        // A price below the threshold keeps the question of sharing the money out of the
        // debriefing; the list of windows below has no place for it.
        var valuable = LootDatabase.Instance.Items.First(loot => loot.SellPrice < GameParametersDatabase.Instance.MoneyShareThreshold);
        // Marks the lesson as not yet seen, which is why a TutorialMessageWindow is expected after
        // the level-up.
        GameSettings.Current.Tutorial.SkillPointTutorial = false;
        // 2100 points reach level 3 at 1000 points a level: two levels gained, hence two different
        // skills and two points of characteristics below.
        hero.GainXP(2100, ActionCategory.Stealthy);
        // The shot in the leg leaves an injured cop on the roster; the one in the head on the next
        // line kills, and the roster must lose that cop.
        fight.Await(done => wounded.TakeDamage(InjuryBodyParts.Leg, gunshot: true, fight.Enemy, done));
        fight.Await(done => fallen.TakeDamage(InjuryBodyParts.Head, gunshot: true, fight.Enemy, done));
        fight.Phases.PlayerPhase.CollectedLoot.Add(valuable.Id);
        fight.Phases.PlayerPhase.CollectedItems.Add(Knife);
        // Only the second contract is met. The first stays open and must count as failed.
        fight.Battle.Mission.MarkObjectiveSuccessful(ObjectiveTypes.Contract2);
        fight.Battle.Mission.WinTheGame();

        var seen = AnswerUntil(fight, () => GameLevelManager.IsLoading);
        // The totals are compared after this call and hold the fee, the reward and the loot once,
        // so anything booked twice on the way would show.
        Campaign.Tactics.FinishTheMission();

        Assert.Equal([typeof(TacticsVictoryWindow), typeof(TacticsLevelUpWindow), typeof(TutorialMessageWindow),
            typeof(TacticsStreetCredWindow), typeof(TacticsCollectedLootWindow), typeof(TacticsRewardsWindow)], seen);
        var stats = OnRoster(hero)!.Stats;
        // The roster's own stats are read, not the battle's, to prove that experience and choices
        // were carried over.
        Assert.Equal((hero.XP, 3, 2, 2), (stats.XP, stats.Level, stats.Skills.Distinct().Count(), stats.CharacteristicsSum));
        Assert.Equal((wounded.XP, true), (OnRoster(wounded)!.Stats.XP, OnRoster(wounded)!.Injured));
        Assert.Null(OnRoster(fallen));

        var contracts = MissionDatabase.Instance["Estate"]!.Contracts;
        var (failed, done) = (contracts[0], contracts[1]);
        var reward = ContractRewardDatabase.Instance.GetRewardForContract("Estate", done.Index)!;
        // The mission's 250, the met contract's reward and the sale of the valuable, each added
        // once to the money held before.
        Assert.Equal(money + Fee + reward.Money + valuable.SellPrice, Campaign.Money);
        Assert.Equal(cred + failed.StreetCredToFail + done.StreetCredToSucceed, Campaign.StreetCred);
        // All three cops' tasers and batons come back, the dead one's included, along with the
        // knife picked up.
        stock.AddRange([Taser, Baton, Taser, Baton, Taser, Baton, Knife]);
        stock.AddRange(reward.Items.SelectMany(entry => Enumerable.Repeat(entry.Item, entry.Count)));
        Assert.Equal(stock.Order(), Campaign.Inventory.Items.Order());
        Assert.Empty(Campaign.Loot);

        // Looks the cop up among the current employees; null means that the cop is no longer
        // employed.
        static Employee? OnRoster(Cop cop) => Campaign.Employees.Employees.Find(cop.EmployeeData.Equals);
    }

    [Fact]
    public void GivingUpALostMissionKeepsNothingOfIt()
    {
        using var fight = new BattleFixture(Yard, _ => { }, mission: new ContractJob());
        var (driver, money) = (new Driver(fight.World), Campaign.Money);
        // Experience gained in the battle stays with the cop there; the employee must still have 0
        // after the mission is given up.
        fight.Cop.GainXP(500, ActionCategory.Violent);
        fight.Battle.Mission.LoseTheGame();
        driver.WaitUntil(() => WindowManager.TopMostWindow is TacticsVictoryWindow { CompletelyOpen: true }, "the result");
        Assert.Equal(["Retry", "ResultToMap"],
            Driver.UsableControls(TacticsVictoryWindow.Instance.Node).Select(control => control.Node.Name));

        driver.Click("ResultToMap");
        driver.Wait(0.5f);
        AnswerUntil(fight, () => GameLevelManager.IsLoading);

        Assert.Equal((money, 0, VellmarkMapLocations.None), (Campaign.Money, fight.Cop.EmployeeData.Stats.XP, Campaign.Tactics.Location));
    }

    /// <summary>
    /// A lost Bank can only be retried, while the lost Estate in the test above also lets the
    /// player return to the map. A won Bank offers no retry, a won Estate does.
    /// </summary>
    [Theory]
    [InlineData(VellmarkMapLocations.Bank, true, new[] { "UiContinue" })]
    [InlineData(VellmarkMapLocations.Bank, false, new[] { "Retry" })]
    [InlineData(VellmarkMapLocations.Estate, true, new[] { "UiContinue", "Retry" })]
    public void TheResultOffersWhatTheOutcomeAllows(VellmarkMapLocations location, bool won, string[] offered)
    {
        using var fight = new BattleFixture(Yard, _ => { }, mission: new Job(location));
        var driver = new Driver(fight.World);
        if (won)
            fight.Battle.Mission.WinTheGame();
        else
            fight.Battle.Mission.LoseTheGame();
        driver.WaitUntil(() => WindowManager.TopMostWindow is TacticsVictoryWindow { CompletelyOpen: true }, "the result");

        Assert.Equal(offered, Driver.UsableControls(TacticsVictoryWindow.Instance.Node).Select(control => control.Node.Name));
    }

    [Fact]
    public void ALevelIsSpentWithTheKeysAlone()
    {
        using var fight = new BattleFixture(Yard);
        var (driver, stats) = (new Driver(fight.World), fight.Cop.EmployeeData.Stats);
        // Exactly one level, which asks for two picks: a perk first, then a characteristic.
        fight.Cop.GainXP(1000, ActionCategory.Violent);
        TacticsLevelUpWindow.Show(fight.Cop, () => { });

        for (var pick = 0; pick < 2; pick++)
        {
            driver.WaitUntil(() => TacticsLevelUpWindow.Instance.Offer is not null, "an offer");
            driver.Wait(0.5f);
            // One step to the right moves from the first offer to the second. For a violent cop
            // the perks are AimedShot and Fortification, so Fortification is taken.
            driver.Press(Vellmark.Engine.Input.Key.Right);
            driver.Press(Vellmark.Engine.Input.Key.Enter);
        }

        Assert.Equal((TacticsSkills.Fortification, 1), (Assert.Single(stats.Skills), stats.Shooting));
    }

    [Fact]
    public void TheChoicesComeUpWhileTheCopsPanelRises()
    {
        using var fight = new BattleFixture(Yard);
        var driver = new Driver(fight.World);
        fight.Cop.GainXP(1000, ActionCategory.Violent);
        TacticsLevelUpWindow.Show(fight.Cop, () => { });
        var window = TacticsLevelUpWindow.Instance;
        var (perks, info) = (window.Node.Find("LevelUpPickPerk")!.Require<LevelUpPanel>(), window.Node.GetInChildren<CopInfoPanel>()!);

        driver.WaitUntil(() => perks.IsVisible, "the perks");
        // Read at the moment the perks appear and compared with the resting height a second later:
        // at most half of it means that the panel was still on its way up.
        var rising = info.RectTransform.AnchoredPosition.Y;
        driver.Wait(1);

        Assert.InRange(rising, 0, info.RectTransform.AnchoredPosition.Y / 2);
    }

    /// <summary>
    /// The scale ends at 10 and -10: 9 + 3 would be 12 and is stored as 10, -8 - 5 would be -13 and
    /// is stored as -10.
    /// </summary>
    [Theory]
    [InlineData(9, 3, 10)]
    [InlineData(-8, -5, -10)]
    public void StreetCredIsStoredHoweverEarlyItsWindowCloses(int before, int change, int after)
    {
        using var fight = new BattleFixture(Yard);
        (Campaign.StreetCred, Campaign.MoneyShareStreetCredChange) = (before, change);
        fight.Await(done =>
        {
            TacticsStreetCredWindow.ShowSpecificChange(done);
            // Closes the window in the first moment it counts as open, so the new value must not
            // depend on the scale finishing its movement.
            CoroutineScheduler.InvokeWhen(() => TacticsStreetCredWindow.Instance.CompletelyOpen, TacticsStreetCredWindow.Instance.Close);
        });
        Assert.Equal((after, 0), (Campaign.StreetCred, Campaign.MoneyShareStreetCredChange));
    }

    /// <summary>The map explains street cred at the first visit to the shop; the debriefing only moves the scale.</summary>
    [Fact]
    public void TheStreetCredScaleBringsNoLessonOfItsOwn()
    {
        using var fight = new BattleFixture(Yard);
        // Marks the lesson as unseen, so that it would be due; it must still be unseen at the end,
        // left for the shop.
        GameSettings.Current.Tutorial.StreetCredTutorial = false;
        Campaign.MoneyShareStreetCredChange = 2;
        fight.Await(done =>
        {
            TacticsStreetCredWindow.ShowSpecificChange(done);
            CoroutineScheduler.InvokeWhen(() => TacticsStreetCredWindow.Instance.CompletelyOpen, TacticsStreetCredWindow.Instance.Close);
        });
        Assert.False(TutorialWithIconWindow.AnyIsOpen);
        Assert.False(GameSettings.Current.Tutorial.StreetCredTutorial);
    }

    /// <summary>
    /// The photographer's fee is agreed at the briefing and counts when the mission ends, so a share given in the shop meanwhile
    /// must leave it due; once the mission is over, both count, and only once.
    /// </summary>
    [Theory]
    [InlineData(false, -3, -2)]
    [InlineData(true, -5, 0)]
    public void AShareGivenBeforeTheMissionLeavesTheFeeDue(bool missionIsOver, int cred, int stillDue)
    {
        // A share of -3 and a fee of -2 are pending from zero. Before the mission ends only the
        // share counts, giving -3 with -2 still due; afterwards both do, giving -5 with nothing
        // due.
        using var fight = new BattleFixture(Yard);
        (Campaign.StreetCred, Campaign.MoneyShareStreetCredChange) = (0, -3);
        (Campaign.Tactics.StreetCred, Campaign.Tactics.IsFinished) = (-2, missionIsOver);
        fight.Await(done =>
        {
            TacticsStreetCredWindow.ShowSpecificChange(done);
            CoroutineScheduler.InvokeWhen(() => TacticsStreetCredWindow.Instance.CompletelyOpen, TacticsStreetCredWindow.Instance.Close);
        });
        Assert.Equal((cred, stillDue, 0), (Campaign.StreetCred, Campaign.Tactics.StreetCred, Campaign.MoneyShareStreetCredChange));
    }

    [Theory]
    [InlineData(ActionCategory.Violent, TacticsSkills.AimedShot, TacticsSkills.Fortification)]
    [InlineData(ActionCategory.Stealthy, TacticsSkills.OrderToSurrender, TacticsSkills.Bide)]
    public void PerksOfferedSuitTheCopUntilNoneAreLeft(ActionCategory category, TacticsSkills first, TacticsSkills second)
    {
        using var world = GameBoot.StartManagers();
        var stats = new UnitStats();
        Assert.Equal([first, second], LevelUpOffers.Perks(stats, category));
        // Takes the first offer until the list is empty. The loop ends only because a perk already
        // held is not offered again.
        while (LevelUpOffers.Perks(stats, category) is [var perk, ..])
            stats.Skills.Add(perk);
        // Compared in order and in full, so a perk that is missing or was offered twice fails the
        // test.
        Assert.Equal(TacticsSkillsExtensions.SkillsList(), stats.Skills.Order());
    }

    [Fact]
    public void APictureMessageTurnsItsPageHalfWayThroughASecondsFade()
    {
        using var fight = new BattleFixture(Yard);
        TacticsMessageWithPictureWindow.Show("", ["Back", "Retry"], ["TemporaryPrison", "LawyerMessage"], "Proceed", null, "", null);
        var window = TacticsMessageWithPictureWindow.Instance;
        // Lets the window finish opening, since it ignores Proceed until then.
        fight.World.StepSeconds(1);
        string[] Shown() => [.. window.Node.GetAllInChildren<Label>().Select(label => label.Text)];

        window.Proceed();
        // The page changes at half a second: 0.4 seconds in, the first is still shown, and at 0.6
        // the second is.
        fight.World.StepSeconds(0.4f);
        Assert.Contains("1 / 2", Shown());
        fight.World.StepSeconds(0.2f);
        Assert.Contains("2 / 2", Shown());
    }

    [Fact]
    public void APictureMessageIgnoresProceedsWhileItOpensOrTurnsAPage()
    {
        using var fight = new BattleFixture(Yard);
        var (proceeded, closed) = (0, 0);
        TacticsMessageWithPictureWindow.Show("", ["Back", "Retry"], ["TemporaryPrison", "LawyerMessage"], "Proceed", () => proceeded++,
            "", () => closed++);
        var window = TacticsMessageWithPictureWindow.Instance;
        // The first call comes while the window opens and is ignored, the second starts the page
        // turn, and the third comes 0.1 seconds into that turn and is ignored too. Had either
        // counted, the message would have been finished by now.
        foreach (var seconds in new[] { 1, 0.1f, 1 })
        {
            window.Proceed();
            fight.World.StepSeconds(seconds);
        }
        Assert.Equal((0, 0), (proceeded, closed));

        // The last page is at rest, so this call runs both callbacks, once each.
        window.Proceed();
        fight.World.StepSeconds(1);
        Assert.Equal((1, 1), (proceeded, closed));
    }

    [Theory]
    // Roster points before the mission, the mission's, and the bar that one growth ends on.
    [InlineData(2000, 2300, "300/1000", 0.3f)]
    [InlineData(2000, 2100, "", 0.1f)]
    [InlineData(1800, 2300, "0/1000", 0)]
    [InlineData(9000, 9000, "0/1000", 1)]
    public void TheExperienceFigureCountsThePointsIntoItsLevel(int stored, int earned, string figure, float filled)
    {
        using var fight = new BattleFixture(Yard);
        Screen("Panel", CanvasOrder.Hud, CopInfoPanel.Create(out var panel)).Spawn();
        (fight.Cop.EmployeeData.Stats.XP, fight.Cop.XP) = (stored, earned);
        panel.Initialize(fight.Cop);
        panel.StartTask(panel.ShowXPGrowCoroutine());
        fight.World.StepSeconds(3.5f);

        var bar = panel.Node.Find("Bar")!;
        // 2300 points stand 300 into their level and fill 0.3 of the bar; 100 points fill a tenth
        // but show no figure. Growth from 1800 stops at the level boundary with an empty bar, and
        // 9000 shows a full one.
        Assert.Equal(figure, bar.GetAllInChildren<Label>().Single().Text);
        Assert.Equal(filled, bar.Children[0].Require<Image>().FillAmount, 3);
    }

    [Fact]
    public void APictureMessageSizesItsTextToEachPageAndBlendsBetweenThem()
    {
        using var fight = new BattleFixture(Yard);
        TacticsMessageWithPictureWindow.Show("", ["Back", "BankRobberyMessage1"], ["TemporaryPrison", "LawyerMessage"], "Proceed", null,
            "", null);
        var window = TacticsMessageWithPictureWindow.Instance;
        var area = window.Node.GetAllInChildren<ScrollView>().Single().RectTransform;
        fight.World.StepSeconds(1);
        var shortPage = area.Height;

        window.Proceed();
        fight.World.StepSeconds(0.4f);
        // Nothing moves in the first 0.4 seconds. At 0.7 the height must lie strictly between the
        // two pages' heights, and at 1.2 it has settled.
        Assert.Equal(shortPage, area.Height);
        fight.World.StepSeconds(0.3f);
        var halfway = area.Height;
        fight.World.StepSeconds(0.5f);

        Assert.InRange(shortPage, 1, 60);
        Assert.InRange(halfway, shortPage + 1, area.Height - 1);
        // A margin of 20 makes sure that the two texts really differ in height; otherwise there
        // would be no blend to see.
        Assert.InRange(area.Height, shortPage + 20, 240);
    }

    [Fact]
    public void AnOpenPictureMessageTurnsToANewLanguage()
    {
        using var fight = new BattleFixture(Yard);
        TacticsMessageWithPictureWindow.Show("MenuQuit", ["Back", "Retry"], ["TemporaryPrison", "LawyerMessage"], "Proceed", null, "",
            null);
        fight.World.StepSeconds(1);
        var english = Shown();

        TextDatabase.Instance.ApplyLanguageChange(SystemLanguage.Spanish);
        fight.World.StepSeconds(0.1f);

        string[] spanish = [TextDatabase.Localize("MenuQuit"), TextDatabase.Localize("Back"), TextDatabase.Localize("Proceed")];
        // The Spanish words must be absent from the English window, or the next check could pass
        // without any change.
        Assert.All(spanish, text => Assert.DoesNotContain(text, english));
        Assert.All(spanish, text => Assert.Contains(text, Shown()));

        static List<string> Shown() =>
            [.. TacticsMessageWithPictureWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void NoNoticeStandsOverTheResult()
    {
        using var fight = new BattleFixture(Yard, _ => { }, mission: new ContractJob());
        var driver = new Driver(fight.World);
        // The contract is met just before the win, so a notice about it has every occasion to be
        // up when the result opens.
        fight.Battle.Mission.MarkObjectiveSuccessful(ObjectiveTypes.Contract2);
        fight.Battle.Mission.WinTheGame();

        driver.WaitUntil(() => WindowManager.TopMostWindow is TacticsVictoryWindow { CompletelyOpen: true }, "the result");
        // Notes may exist in the tree, but none of them may be shown.
        Assert.DoesNotContain(fight.Battle.TacticsUI.Node.GetAllInChildren<ShortNote>(), note => note.Node.IsShown);
    }

    /// <returns>The kinds of window that came up, in order.</returns>
    static List<Type> AnswerUntil(BattleFixture fight, Func<bool> done)
    {
        // Steps the world and answers whatever window comes up until the condition holds, or fails
        // at the limit.
        var driver = new Driver(fight.World);
        var (answers, seen) = (new WindowAnswers(driver), new List<Type?>());
        // Samples the topmost window after each step. Moments without one are dropped and repeats
        // merged, so a window that comes up twice is listed once, at its first place.
        driver.Stepped += () => seen.Add(WindowManager.TopMostWindow?.GetType());
        // The condition is tested before answering, so that nothing is clicked once it holds, and
        // again after an answer, which may have fulfilled it.
        driver.WaitUntil(() => done() || answers.AnswerOne() && done(), "the debriefing to end", 120);
        return [.. seen.OfType<Type>().Distinct()];
    }

    sealed class Job(VellmarkMapLocations location) : BaseTacticsMission
    {
        public override VellmarkMapLocations Location => location;
    }

    /// <summary>
    /// Set at the Estate because the expected contracts and rewards are looked up under that name.
    /// </summary>
    sealed class ContractJob : BaseTacticsMission
    {
        public override VellmarkMapLocations Location => VellmarkMapLocations.Estate;

        public override void Initialize(Battle battle)
        {
            // The contracts and the fee are entered before the base class initializes, so they are
            // already in place when it runs.
            Tactics.AddContract(Contracts.Contract1);
            Tactics.AddContract(Contracts.Contract2);
            Tactics.MoneyReward = Fee;
            base.Initialize(battle);
        }
    }
}
