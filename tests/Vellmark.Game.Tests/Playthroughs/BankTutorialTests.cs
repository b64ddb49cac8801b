namespace Vellmark.Tests.Playthroughs;

public class BankTutorialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewcomerIsLedFromNewGameThroughTheShootOutAndWins(bool touch)
    {
        using var world = GameBoot.Start(seed: 1);
        var driver = new Driver(world) { UsesTouch = touch };
        var windows = new WindowAnswers(driver);
        driver.WaitUntil(() => !windows.AnswerOne() && driver.Find("NewGame") is not null, "the main menu");
        driver.Wait(1);
        driver.Click("NewGame");
        driver.Wait(1);
        driver.Click(nameof(GameDifficulties.Easy));
        var player = new MissionPlayer(driver, windows, Walkthrough.For("Bank"));
        var (battle, runaway) = (player.Battle, (Enemy)player.StartedOn(33, 24)!);

        List<TutorialAction> shown = [];
        var follower = new TutorialFollower(player.Hands, battle);
        follower.StepShown += step =>
        {
            shown.Add(step);
            Assert.True(battle.TacticsUI.TutorialTooltip.IsVisible, $"Step {step.TooltipId} shows no hint.");
            var afterShootOut = shown.Count > TacticsTutorial.ShootOutStep + 1;
            Assert.Equal(afterShootOut, battle.PhaseController.AlarmIsRaised);
            Assert.Equal(afterShootOut, runaway.Disappeared);
            Assert.Equal([afterShootOut, false, afterShootOut], battle.Battleground.Cops.Select(cop => cop.Injury != InjuryBodyParts.None));
        };
        follower.FollowAllSteps();
        Assert.Equal(BankLesson.Steps, shown);
        Assert.Equal(EdgeTypes.DoorClosed, battle.Grid.Edges[battle.Grid.GetEdgeIndex(Side.West.EdgeOf(43, 24))]);

        player.Play();
        Assert.True(battle.Mission.IsSuccessfull);
        Assert.Empty(world.Log.Errors);
        Assert.Empty(TextDatabase.Instance.MissingIds);
    }

    [Fact]
    public void TheCardOfAStepLeavesTheCopsAndTheCriminalsShownNearItTheThingsAtItsCellAndTheNoticesInSight()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var battle = player.Battle;
        var (tooltip, camera) = (battle.TacticsUI.TutorialTooltip, battle.CameraController.GameCamera);
        List<string> hidden = [];
        var follower = new TutorialFollower(player.Hands, battle);
        follower.StepShown += step =>
        {
            var card = tooltip.Node.Children[0].Rect;
            var (bottom, size) = (card.AnchoredPosition, card.Size);
            // The card rises two more over a marker of the selected cop's, and only then.
            var rise = UnitOverlayInfoManager.HasPermanentMarker(battle.PhaseController.PlayerPhase.SelectedUnit!) ? 2 : 0;
            if (Vector2.Distance(tooltip.GetOverlayPosition(tooltip.Point),
                    camera.WorldToCanvas(tooltip.Point + rise * Vector3.UnitY, tooltip.RectTransform)) > 0.01f)
                hidden.Add($"{step.TooltipId}: raised by other than {rise}");
            // A card on a pin marks the point five up from the pin's, and stands just over the pin's badge unless moved aside.
            if (step.LinkToPin)
            {
                var pin = Assert.IsType<TacticsObjectPin>(tooltip.ParentPin);
                Assert.Equal(pin.Position + 5 * Vector3.UnitY, tooltip.Point);
                var middle = tooltip.RectTransform.ScreenToLocal(pin.Node.Rect.ScreenRect.Center);
                if (tooltip.IsOverAnchor)
                    Assert.Equal(middle.Y + 30, bottom.Y, 0.5f);
            }
            // A criminal is shown when he is seen, or when a partner has pointed him out through a wall.
            var shown = battle.Battleground.Enemies.Where(enemy => enemy is { IsDead: false, IsArrested: false }
                && (enemy.IsVisible || battle.InputManager.EnemiesByGuardian.Contains(enemy)));
            foreach (var unit in battle.Battleground.Cops.Where(cop => !cop.IsDead).Concat<TacticsUnit>(shown))
            {
                if ((unit.GridX, unit.GridY) != (step.X, step.Y) && Math.Max(Math.Abs(unit.GridX - step.X), Math.Abs(unit.GridY - step.Y)) <= 5
                    && Covers(unit.Node.Position, unit.Node.Position + TutorialTooltip.FigureHeight * Vector3.UnitY))
                    hidden.Add($"{step.TooltipId}: {(unit is Cop cop ? cop.EmployeeData.Surname : $"criminal {unit.Index}")}");
            }
            // Nor a notice of what the step before found, which is still up as this one comes.
            var cardOnScreen = tooltip.Node.Children[0].Rect.ScreenRect;
            if (battle.TacticsUI.Notes.Children.Any(note => note.Rect.ScreenRect.Overlaps(cardOnScreen)))
                hidden.Add($"{step.TooltipId}: a notice");
            // The door or the cabinet that a walk is to, which the cop can use once there.
            if (step is not { AllowedAction: TacticsActions.Move, LinkToPin: false, CopIndex: > 0 })
                return;
            var doors = battle.Battleground.GetInteractiveDoorsWindowsIndicesForUnitExtendedRange(step.X, step.Y)
                .Select(battle.Battleground.GetDoorOnEdge);
            var cabinets = battle.Battleground.Lootables.Where(lootable => lootable is { IsLooted: false, IsVisible: true }
                && Math.Max(Math.Abs(lootable.Data.X - step.X), Math.Abs(lootable.Data.Y - step.Y)) <= 1)
                .Select(lootable => lootable.Data.LootableObject);
            foreach (var thing in doors.Concat(cabinets).ToList())
            {
                var box = thing!.GetInChildren<Renderer>()!.Bounds;
                if (Covers(box.Center with { Y = box.Min.Y }, box.Center with { Y = box.Max.Y }))
                    hidden.Add($"{step.TooltipId}: {thing.Name}");
            }

            bool Covers(Vector3 low, Vector3 high)
            {
                var (foot, head) = (camera.WorldToCanvas(low, tooltip.RectTransform), camera.WorldToCanvas(high, tooltip.RectTransform));
                return MathF.Abs(foot.X - bottom.X) < size.X / 2 && MathF.Min(foot.Y, head.Y) < bottom.Y + size.Y
                    && MathF.Max(foot.Y, head.Y) > bottom.Y;
            }
        };
        follower.FollowAllSteps();
        Assert.Empty(hidden);
    }

    [Fact]
    public void TheIntroShowsTheBankUnderItsRoofAsTheSquadSeesIt()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        driver.WaitUntil(() => TacticsMessageWithPictureWindow.AnyIsOpen, "the intro's story");
        var battle = Battle.Instance;
        Assert.False(battle.Roofs[0]!.IsVisible);
        Assert.False(battle.FogOfWar.IsRoomVisible(battle.Grid.GetRoomId(37, 19)));
    }

    [Fact]
    public void TheSnipersScopeOpensThoughTheCameraIsTakenOnItsWayToHisRoom()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var battle = player.Battle;
        var (frames, claims) = (0, 0);
        // As the criminals' turn does when the step before it has spent the squad's last points. Only in the player's turn,
        // for the criminals wait on the camera themselves, and now and then, for the step must be able to take it back.
        driver.Stepped += () =>
        {
            if (battle.InputManager is { ExecutingTutorialAction.CopIndex: 0, SniperControl.IsControlling: false }
                && battle.PhaseController.PlayerPhase.IsActive && ++frames % 10 == 0 && claims < 5)
            {
                claims++;
                battle.CameraController.SetTarget(battle.Battleground.Cops[0].Node);
            }
        };

        var follower = new TutorialFollower(player.Hands, battle);
        var told = "";
        follower.StepShown += step => told = step.CopIndex == 0 ? battle.TacticsUI.TutorialTooltip.Controls : told;
        follower.FollowAllSteps();
        // The step names the scope's button as the button itself reads.
        Assert.Contains(TextDatabase.Localize("SniperScout"), told);
        Assert.Equal(5, claims);
        Assert.True(TacticsTutorial.HasTutorialEnded);
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>The last step spends the squad's last points, so the page that hands the squad over waits for the next turn.</summary>
    [Fact]
    public void TheSquadIsHandedOverWhenThePlayerCanNextGiveOrders()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var battle = player.Battle;
        bool? playersMove = null;
        driver.Stepped += () =>
        {
            if (playersMove is null && TacticsTutorial.HasTutorialEnded && TutorialWithIconWindow.AnyIsOpen)
                playersMove = battle.PhaseController.PlayerPhase is { IsActive: true, IsPrepairing: false };
        };
        new TutorialFollower(player.Hands, battle).FollowAllSteps();
        player.Hands.Settle();
        Assert.True(playersMove);
        Assert.Empty(world.Log.Errors);
    }

    public enum Mishap { None, MedicHitInTheLeg, PatientKilled }

    /// <summary>
    /// The criminals' turn after the last step may wound the cop whom the page that hands the squad over would send: the page
    /// asks only for what can still be done, and the follower does it by real clicks before the criminals move again.
    /// </summary>
    [Theory]
    [InlineData(Mishap.None, "Tutorial_NextTurn")]
    [InlineData(Mishap.MedicHitInTheLeg, "Tutorial_NextTurnLegHit")]
    [InlineData(Mishap.PatientKilled, "Tutorial_NextTurnFight")]
    public void TheHandOverAsksOnlyForWhatTheWoundedSquadCanDo(Mishap mishap, string page)
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var (battle, hands) = (player.Battle, player.Hands);
        var (medic, partner, patient) = (battle.Battleground.Cops[0], battle.Battleground.Cops[1], battle.Battleground.Cops[2]);
        var robber = (Enemy)player.StartedOn(38, 19)!;
        string[] pages = ["Tutorial_NextTurn", "Tutorial_NextTurnLegHit", "Tutorial_NextTurnFight"];
        var (struck, shown) = (false, (string?)null);
        driver.Stepped += () =>
        {
            if (!struck && TacticsTutorial.HasTutorialEnded)
            {
                struck = true;
                // He holds his fire, so that only the mishap tells.
                robber.RemainingFreezeTurns = 3;
                if (mishap == Mishap.MedicHitInTheLeg)
                    medic.TakeDamage(InjuryBodyParts.Leg, gunshot: true, robber, null);
                else if (mishap == Mishap.PatientKilled)
                    patient.TakeDamage(InjuryBodyParts.Torso, gunshot: true, robber, null);
            }
            if (TutorialWithIconWindow.AnyIsOpen && TextsIn(TutorialWithIconWindow.Instance.Node) is var texts)
                shown ??= pages.FirstOrDefault(id => texts.Contains(LessonText.Localize(id)));
        };
        // The follower does what the page asks, or gives up on it as stalled.
        var follower = new TutorialFollower(hands, battle);
        string? followed = null;
        follower.HandedOver += ask => followed = ask;
        follower.FollowAllSteps();
        Assert.Equal((page, page), (shown, followed));
        Assert.Equal(mishap != Mishap.MedicHitInTheLeg, medic.LegsIsAlright);

        hands.Settle();
        Assert.Equal(mishap == Mishap.PatientKilled, patient.IsDead);
        Assert.Equal(mishap == Mishap.PatientKilled ? InjuryBodyParts.Torso : InjuryBodyParts.None, patient.Injury);
        Assert.Empty(world.Log.Errors);

        static List<string> TextsIn(Node node) => [.. node.GetAllInChildren<Label>().Select(label => label.Text)];
    }

    /// <summary>A medic hit in the leg after the hand-over, with the wounded still waiting for him, is told why he cannot walk.</summary>
    [Fact]
    public void AMedicHitInTheLegLaterIsToldWhatElseToDoOnce()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var (battle, hands) = (player.Battle, player.Hands);
        var robber = (Enemy)player.StartedOn(38, 19)!;
        var told = 0;
        var wasOpen = false;
        driver.Stepped += () =>
        {
            var isOpen = TutorialWithIconWindow.AnyIsOpen && TutorialWithIconWindow.Instance.Node.GetAllInChildren<Label>()
                .Any(label => label.Text == LessonText.Localize("Tutorial_CopLegHit"));
            told += isOpen && !wasOpen ? 1 : 0;
            wasOpen = isOpen;
        };
        new TutorialFollower(hands, battle) { FollowsTheHandOver = false }.FollowAllSteps();
        hands.Settle();
        Assert.Equal(TacticsTutorial.HandOverPage, ((BankMission)battle.Mission).AskedOfTheSquad);

        // The robber holds his fire and Lund his blood, so that the turns can pass.
        robber.RemainingFreezeTurns = 5;
        battle.Battleground.Cops[2].StopBloodloss();
        battle.Battleground.Cops[0].TakeDamage(InjuryBodyParts.Leg, gunshot: true, robber, null);
        for (var turn = 0; turn < 2; turn++)
        {
            hands.EndTurn();
            hands.Settle();
        }
        Assert.Equal((1, BankMission.LegHitPage), (told, ((BankMission)battle.Mission).AskedOfTheSquad));
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>A press beside the step's cell is refused, and the cursor crosses that cell out for a moment.</summary>
    [Fact]
    public void APressBesideTheStepsCellIsCrossedOutOnTheCursor()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var (battle, cursor) = (player.Battle, player.Battle.InputManager.CellCursor);
        player.Hands.Settle();
        var step = battle.InputManager.ExecutingTutorialAction!;
        var beside = battle.Grid[step.X - 1, step.Y];

        Assert.True(player.Hands.PressCell(beside, () => battle.InputManager.SelectedCell == beside));
        Assert.False(cursor.ShowsRefusal);
        Assert.True(player.Hands.PressCell(beside, () => cursor.ShowsRefusal));
        driver.Wait(2);
        Assert.False(cursor.ShowsRefusal);
        Assert.Same(step, battle.InputManager.ExecutingTutorialAction);
    }

    [Fact]
    public void RandomInputAtEveryStepNeverLeavesItStuck() => Assert.Empty(Pester(seed: 4).Problems);

    [Fact]
    public void ItCanBeFollowedWithAGamepadAlone()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        driver.WaitUntil(() => Battle.InstanceOrNull is { Initialized: true }, "the battle");
        new GamepadPupil(driver, Battle.Instance).FollowAllSteps();
        Assert.Equal(InjuryBodyParts.None, Battle.Instance.Battleground.Cops[0].Injury);
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ALostFightGoesBackToTheEndOfTheLesson()
    {
        using var world = GameBoot.Start(seed: 1, level: "Bank");
        var driver = new Driver(world);
        var player = PlayByHand(driver);
        var (battle, runaway) = (player.Battle, player.StartedOn(33, 24)!);
        new TutorialFollower(player.Hands, battle).FollowAllSteps();

        battle.Mission.LoseTheGame();
        player.Hands.Settle();
        Assert.False(battle.Mission.GameEnded);
        Assert.True(runaway.Disappeared);
        Assert.False(battle.TacticsUI.TutorialTooltip.IsVisible);
        player.Hands.EndTurn();
        Assert.Empty(world.Log.Errors);
    }

    static RunReport Pester(int seed) => RunReport.Of("Bank", seed, host => GameBoot.Start(host, seed, "Bank"), driver =>
    {
        var player = PlayByHand(driver);
        var follower = new TutorialFollower(player.Hands, player.Battle);
        var monkey = new Monkey(driver, seed) { MayLeave = false };
        follower.StepShown += _ =>
        {
            monkey.Play(Time.Frame + 150);
            for (var presses = 0; PauseMenu.IsVisible && presses < 10; presses++, driver.Wait(0.5f))
                driver.Press(Key.Escape);
        };
        follower.FollowAllSteps();
        Assert.True(TacticsTutorial.HasTutorialEnded);
        return "ended";
    });

    // The lesson without a walkthrough, so that each test takes its steps itself.
    static MissionPlayer PlayByHand(Driver driver) => new(driver, new WindowAnswers(driver), []);
}
