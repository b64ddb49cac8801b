/*
 * Plays the horde mode in a running game world to check its waves, loot, weather, windows and
 * separation from the saved campaign. The driver advances the game and the window helper answers
 * what pops up; both are shared by the tests' steps and by the mission player that Begin returns.
 * Most tests start with Begin, end turns through the player's hands and let the game settle before
 * reading the battle. Work that must be seen during the enemy turn hooks into the driver's Stepped
 * event and is unhooked afterwards.
 */
using Vellmark.Tests.Persistence;
using static Vellmark.BattleCore.TacticsItems;

namespace Vellmark.Tests.Missions;

public sealed class HordeModeTests : SaveFixture
{
    readonly Driver driver;
    readonly WindowAnswers windows;

    public HordeModeTests()
    {
        driver = new Driver(World);
        windows = new WindowAnswers(driver);
    }

    /// <summary>
    /// Reads the current battle afresh on each use, and the cast throws if another kind of mission
    /// is loaded.
    /// </summary>
    static HordeModeMission Horde => (HordeModeMission)Battle.Instance.Mission;

    [Fact]
    public void ItIsPlayedFromTheMenuAndBackWithoutTouchingTheCampaign()
    {
        // A campaign with a finished mission is saved as day 1 first. Its bytes are kept so that
        // the end of the test can prove the horde run wrote nothing different to that save.
        GameManager.NewGame(GameDifficulties.Easy);
        State.CompleteAMission(VellmarkMapLocations.Bank);
        State.Tactics.Location = VellmarkMapLocations.None;
        SaveDay(1);
        var campaign = File.ReadAllBytes(SavePath);
        GameLevelManager.LeaveGame(MainMenu.SceneName);
        ClickInMenu("HordeMode");
        driver.WaitUntil(() => !windows.AnswerOne() && Battle.InstanceOrNull is not null, "the horde's level");

        var player = new MissionPlayer(driver, windows, Walkthrough.For("HordeMode"));
        player.Play();
        Assert.True(Horde.IsFailed && player.Battle.PhaseController.PlayerPhase.HordeLootCount > 0);
        driver.WaitUntil(() => TacticsVictoryWindow.InstanceOrNull is { CompletelyOpen: true }, "the result");
        var shown = TacticsVictoryWindow.Instance.Node.GetAllInChildren<Label>().Select(label => label.Text);
        // The first three turns are not counted as held: a run that ends on turn 10 shows 7.
        Assert.Contains($"Turns held: {player.Battle.PhaseController.TurnNumber - 3}", shown);

        ClickInMenu("Continue");
        driver.WaitUntil(() => World.Scene.Name == GameLevelManager.MapScene, "the campaign");
        Assert.Equal((1, GameDifficulties.Easy, false), (State.Day, State.Difficulty, State.IsPractice));
        Assert.Equal(campaign, File.ReadAllBytes(SavePath));
        Assert.Empty(World.Log.Errors);
        Assert.Empty(TextDatabase.Instance.MissingIds);
    }

    [Fact]
    public void TheWavesGrowOnScheduleUnderWorseningWeatherUntilBackupComes()
    {
        var player = Begin();
        var (battle, ground) = (player.Battle, player.Battle.Battleground);
        List<string?> banners = [];
        List<(int Turn, int Size, int Axemen, int Strong)> waves = [];
        while (battle.PhaseController.TurnNumber < HordeModeMission.BackupTurn)
        {
            // Both values are taken before the turn ends, so a wave is listed under the turn in
            // which the player ended his move, and enemies from index known onwards are the new
            // ones.
            var (turn, known) = (battle.PhaseController.TurnNumber, ground.Enemies.Count);
            banners.Add(battle.TacticsUI.Banner.EnemyTurnOverrideText);
            // The hook must be in place before EndTurn, because the wave arrives while the hands
            // play out the enemy turn. It is removed each round, since every round creates its own
            // local function with its own captured turn and count.
            driver.Stepped += KillTheWave;
            player.Hands.EndTurn();
            player.Hands.Settle();
            driver.Stepped -= KillTheWave;

            void KillTheWave()
            {
                var wave = ground.Enemies[known..];
                if (wave.Count == 0)
                    return;
                // Distance is measured on the first step that shows the wave, before the men are
                // killed, so it reflects where they came in.
                Assert.All(wave, enemy => Assert.True(ground.Cops.Min(enemy.GetCellDistanceTo) >= HordeModeMission.MinSpawnDistance));
                waves.Add((turn, wave.Count, wave.Count(enemy => enemy.UsingAx), wave.Count(enemy => enemy.IsStrong)));
                wave.ForEach(enemy => enemy.ForceKill());
                // The dead stay in the enemy list, so the count moves past them. Without this the
                // same wave would be recorded again on the next step.
                known += wave.Count;
            }
        }

        Assert.Equal(["First wave in 2", "First wave in 1", "Wave 1", "Next wave in 4"], banners[..4]);
        // Waves come five turns apart and grow by one man: turn 3 brings 4, turn 8 brings 5. The
        // eighth falls on turn 38 with 4 + 7 = 11 men, the last size checked below.
        Assert.Equal([(3, 4, 0, 0), (8, 5, 3, 0), (13, 6, 3, 2), (18, 7, 3, 2)], waves[..4]);
        Assert.Equal((8, 11, 6), (Horde.WaveCount, waves[^1].Size, ground.Cops.Count));
        Assert.True(ground.HordeLoot.TrueForAll(spot => spot.IsSpawned));
        Assert.True(battle.CameraController is { Rain.Rate: 0, Snow.Rate: >= 1.2f });
        Assert.Equal(5, battle.Lighting!.CurrentIndex);
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void TheWavesOwnStepIsOverBeforeTheFirstManMoves()
    {
        var player = Begin();
        var (battle, ground) = (player.Battle, player.Battle.Battleground);
        var phase = battle.PhaseController.EnemyPhase;
        // The watcher fills both values from the Stepped event. Frames are counted so that the
        // overlap check cannot pass merely because the step never ran.
        var (stepFrames, overlapping) = (0, false);
        driver.Stepped += Watch;
        while (Horde.WaveCount < 2)
        {
            var known = ground.Enemies.Count;
            player.Hands.EndTurn();
            player.Hands.Settle();
            // The squad stands idle: the first wave must not end the run before the second comes.
            ground.Enemies[known..].ForEach(enemy => enemy.ForceKill());
        }
        driver.Stepped -= Watch;

        // The second wave's crates are shown one by one, with a camera move and a pause each, while nobody moves.
        Assert.True(stepFrames > 0);
        Assert.False(overlapping);
        Assert.False(phase.IsPlayingPreEnemyStep);

        void Watch()
        {
            if (!phase.IsPlayingPreEnemyStep)
                return;
            stepFrames++;
            // The flag only ever goes from false to true, so one overlapping frame anywhere in the
            // run is enough to fail the test.
            overlapping |= phase.Enemies.Any(enemy => enemy.DoingTurn);
        }
    }

    [Fact]
    public void PickupsKeepAKitSensible()
    {
        var ground = Begin().Battle.Battleground;
        // Each case gives the kit held, the item offered and the kit expected afterwards, where
        // null means the pickup must be refused. A second rifle turns into five rounds, a revolver
        // takes the place of a Glock, and a second helmet adds nothing.
        var (cop, spot) = (ground.Cops[0], ground.HordeLoot[0]);
        (TacticsItems[] Held, TacticsItems Offer, TacticsItems[]? After)[] cases =
        [
            ([Rifle], Shotgun, [Shotgun, ShotgunBullet, ShotgunBullet]),
            ([Rifle, Glock], Rifle, [Rifle, Glock, .. Enumerable.Repeat(RifleBullet, 5)]),
            ([Glock], Revolver, [Revolver]),
            ([Glock], Glock, [Glock, GlockClip]),
            ([Helmet], Helmet, [Helmet]),
            ([], RifleBullet, [RifleBullet, RifleBullet, RifleBullet]),
            ([Knife, Taser, Baton, StunGrenade, MedKitBig, GlockClip, RifleBullet], MedKitSmall, null),
        ];
        foreach (var (held, offer, after) in cases)
        {
            // One cop and one spot serve all cases, so the kit is replaced each time to keep
            // earlier pickups from carrying over.
            cop.Items.ReplaceItems(held.Select(kind => new TacticsItem(kind)));
            spot.Spawn(HordeLootTypes.Equipment, offer);
            Assert.Equal(after is not null, spot.CanCollect(cop));
            if (after is null)
                continue;
            spot.Collect(cop);
            // Both sides are sorted, so the contents and the number of copies matter but not the
            // slot order.
            Assert.Equal(after.Order(), cop.Items.Select(item => item.Item).Order());
            Assert.False(spot.IsSpawned);
            UnitWeapon[] holsters = [cop.SmallWeapon, cop.BigWeapon];
            // A firearm on offer must end up loaded in one of the two holsters, even when it was
            // already carried. For other offers both sides are false.
            Assert.Equal(offer.IsFirearm(), holsters.Any(gun => gun.Item is { Bullets: > 0 } && gun.Item.Item == offer));
        }

        var points = cop.Battle.DovrinPoints;
        spot.Spawn(HordeLootTypes.DovrinPoints);
        // The pins are refreshed by hand, because no frame is stepped between the spawn and the
        // check.
        cop.Battle.InputManager.InteractiveObjects.UpdateForCop(cop, forced: true);
        Assert.Contains(spot.Renderers[0].Bounds.Center,
            cop.Battle.TacticsUI.ObjectPinManager.GetPins().Where(pin => pin.Content.Title == spot.Name).Select(pin => pin.Position));
        spot.Collect(cop);
        Assert.Equal(points + 100, cop.Battle.DovrinPoints);
    }

    [Fact]
    public void TheCriminalCountShowsOnceTheFirstWaveIsIn()
    {
        var player = Begin();
        var phases = player.Battle.PhaseController;
        Assert.False(IsShown("HudCriminals"));
        // The turn limit ends the loop even if no wave comes, so the assertion fails instead of
        // the test running on.
        while (phases.EnemyPhase.GetNumActiveEnemies(false) == 0 && phases.TurnNumber < HordeModeMission.BackupTurn)
        {
            player.Hands.EndTurn();
            player.Hands.Settle();
        }
        Assert.True(IsShown("HudCriminals"));
    }

    [Fact]
    public void TheHordesActionBookOffersFourOrdersAndTheAlarmStillRulesOutTheXRay()
    {
        var player = Begin();
        var battle = player.Battle;
        battle.PhaseController.RaiseAlarmForAll();
        // The points cover both orders exactly. The disabled button below therefore cannot come
        // from a lack of points, and buying Haste must leave just the price of XRay.
        battle.DovrinPoints = SpellBookActions.Haste.GetCost(battle) + SpellBookActions.XRay.GetCost(battle);

        var book = TacticsSpellBookWindow.Instance;
        book.Show(battle);
        driver.WaitUntil(() => book.CompletelyOpen, "the action book");
        var carousel = book.Node.GetInChildren<GenericCarousel>()!;
        Assert.Equal(["Overwatch", "Accuracy", "Haste", "XRay"], carousel.Elements.Select(element => element.Node.Name));
        // Index 3 is XRay in the order checked above. Teleporting skips the slide, and the step
        // after it gives the window a frame to update its button.
        carousel.SelectElement(3, force: true, teleport: true);
        driver.Step();
        Assert.True(SpellBookActions.XRay.CanBeUsed(battle));
        Assert.False(book.Node.Find("SpellBookUse")!.Require<Button>().Interactable);
        book.Close();
        driver.WaitUntil(() => book.CompletelyClosed, "the action book to close");

        Assert.True(player.Hands.Buy(SpellBookActions.Haste));
        Assert.Equal(SpellBookActions.XRay.GetCost(battle), battle.DovrinPoints);
    }

    bool IsShown(string name) => World.Scene.Root.SelfAndDescendants(includeInactive: false).Any(node => node.Name == name && node.IsShown);

    /// <summary>
    /// Ends any game in progress, loads the level directly and settles it, so callers can read the
    /// battle at once. The walkthrough is empty because these tests end the turns themselves.
    /// </summary>
    MissionPlayer Begin()
    {
        GameManager.GameOver();
        GameLevelManager.LoadLevel("HordeMode");
        var player = new MissionPlayer(driver, windows, []);
        player.Hands.Settle();
        return player;
    }

    /// <summary>
    /// Windows are answered before the scene and the entry are checked, so an open one cannot block
    /// the click. The extra wait lets the menu come to rest first.
    /// </summary>
    void ClickInMenu(string entry)
    {
        driver.WaitUntil(
            () => !windows.AnswerOne() && World.Scene.Name == MainMenu.SceneName && driver.Find(entry) is not null, "the main menu");
        driver.Wait(1);
        driver.Click(entry);
    }
}
