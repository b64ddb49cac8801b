/*
 * Checks what a save keeps, what Continue and LoadDay bring back, and how saving behaves when the
 * disk is slow, full or holds an unreadable file. The tests mark each save with a number in Money
 * or DovrinPoints and look for that number after a reload. Several of them hold back the world's
 * frames on purpose, because writing goes on beside the game while its answers arrive as the world
 * is stepped. Others put something in the way at the ".tmp" path, which a save writes before the
 * real file changes.
 */
namespace Vellmark.Tests.Persistence;

public sealed class SavingTests : SaveFixture
{
    static IEnumerable<int> Days => Save.ProgressPoints.Select(point => point.HeaderData.Day);

    /// <summary>
    /// In the first row, saves 1, 2 and 3 all fall on day 2: 1 stays as the day's first and 3 as
    /// the newest. Once day 3 is saved, 3 goes as well. In the last row nine points remain, and
    /// save 9 takes the place of save 8 although that was the first of its day.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 2 }, new[] { 0, 1, 3 })]
    [InlineData(new[] { 1, 2, 2, 2, 3 }, new[] { 0, 1, 4 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 9 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 9 })]
    public void EachDaysFirstPointAndTheNewestAreKept(int[] days, int[] keptSaves)
    {
        foreach (var (index, day) in days.Index())
        {
            // The index serves as the save's name when the kept points are read back.
            State.Money = index;
            SaveDay(day);
        }

        Assert.Equal(keptSaves[^1], Reload().Campaign!.Money);
        Assert.Equal(keptSaves, Save.ProgressPoints.Select(point => point.HeaderData.Money));
    }

    [Theory]
    [InlineData(GameDifficulties.Normal, 10)]
    [InlineData(GameDifficulties.Hard, 3)]
    public void ContinueTakesTheNewestBattleUntilTheDayIsSaved(GameDifficulties difficulty, int slots)
    {
        State.Difficulty = difficulty;
        // Eleven saves are more than either difficulty has slots for, so the oldest must give way
        // while the newest stays loadable.
        for (var i = 1; i <= 11; i++)
            SaveBattle(i);
        Assert.Equal((11, slots), (Reload().Battle!.DovrinPoints, Save.TacticsSlots.Count));

        SaveBattle(12, andExit: true);
        Assert.Equal((12, slots), (Reload().Battle!.DovrinPoints, Save.TacticsSlots.Count));

        // An ordinary save made after the one on exit wins again: the newest counts, not the kind.
        SaveBattle(13);
        Assert.Equal(13, Reload().Battle!.DovrinPoints);

        SaveDay(1);
        Assert.Null(Reload().Battle);
    }

    [Fact]
    public void AMissionGivenUpLeavesContinueAtTheDayAndKeepsTheDays()
    {
        State.Money = 100;
        SaveDay(4);
        // Money differs between day and battle, so the 100 expected below can only have come from
        // the day's save.
        State.Money = 40;
        SaveBattle(7);
        SaveBattle(8, andExit: true);
        Assert.True(Save.HoldsAMission);

        Assert.True(Await<bool>(done => GameSaveManager.ForgetTheMission(done)));
        var (campaign, battle) = Reload();

        Assert.Null(battle);
        Assert.Equal((4, 100), (campaign!.Day, campaign.Money));
        Assert.False(Save.HoldsAMission);
        Assert.Equal([4], Days);
    }

    [Fact]
    public void LoadingADayForgetsTheLaterOnes()
    {
        Array.ForEach([1, 2, 3], SaveDay);

        // The argument is a day and not an index, since 2 brings back day 2 from the days 1, 2, 3.
        // A day that was not saved answers null and forgets nothing.
        Assert.Null(Await<GameState?>(done => Save.LoadDay(5, done)));
        Assert.Equal([1, 2, 3], Days);
        Assert.Equal(2, Await<GameState?>(done => Save.LoadDay(2, done))!.Day);
        Assert.Equal([1, 2], Days);
    }

    [Fact]
    public void ASaveIsASnapshotAndASecondOneWaits()
    {
        var order = new List<int>();
        State.Money = 1;
        // No frame runs between the two calls, so the change to State below comes before the first
        // answer. The first save must still hold Money 1.
        GameSaveManager.SaveGame(callback: _ => order.Add(1));
        (State.Money, State.Day) = (2, 1);
        GameSaveManager.SaveGame(callback: _ => order.Add(2));
        World.StepUntil(() => order.Count == 2);

        Assert.Equal([1, 2], order);
        Assert.Equal(2, Reload().Campaign!.Money);
        // This comes last because loading a day drops the later ones, and Reload above needs the
        // second save.
        Assert.Equal(1, Await<GameState?>(done => Save.LoadDay(0, done))!.Money);
    }

    [Fact]
    public void AFullDiskKeepsTheOldFileAndARetryAddsNoSlot()
    {
        // Only Linux has a device that is always full.
        if (!OperatingSystem.IsLinux())
            return;
        SaveBattle(1);
        var old = File.ReadAllBytes(SavePath);
        // Writing to /dev/full fails for lack of space, and through this link the temporary file
        // ends up there.
        File.CreateSymbolicLink(SavePath + ".tmp", "/dev/full");
        var saved = false;

        GameSaveManager.SaveGame(new TacticsSaveState(), Picture, callback: result => saved = result);
        Choose("SaveErrorMessageNotEnoughSpace", option: 1);
        Assert.Equal(old, File.ReadAllBytes(SavePath));
        // With the link gone the chosen retry can succeed.
        File.Delete(SavePath + ".tmp");
        World.StepUntil(() => saved);

        Reload();
        // One slot for the first battle and one for the retried save. A retry that added its slot
        // again would give three.
        Assert.Equal(2, Save.TacticsSlots.Count);
    }

    [Fact]
    public async Task ASaveHoldsUpNoFrameWhileTheDiskTakesItsTimeAndAnswersOnceWritten()
    {
        using var disk = SlowDisk.At(SavePath + ".tmp");
        // Without such a disk the test ends here and checks nothing.
        if (disk is null)
            return;
        // Null means not yet answered, which a plain bool could not tell from a failed save.
        bool? saved = null;

        GameSaveManager.SaveGame(callback: result => saved = result);
        World.StepFrames(60);
        Assert.Null(saved);
        Assert.True(GameSaveManager.IsBusy);

        disk.Release();
        var written = await disk.Received;
        World.StepUntil(() => saved is not null);
        Assert.True(saved);
        Assert.False(disk.WasForced);
        // The bytes that reached the disk are parsed directly, so this checks what was written and
        // not what memory holds.
        Assert.Single(SaveFile.Parse(written).ProgressPoints);
    }

    [Fact]
    public async Task AtEveryMomentOfAWriteTheFileIsWhole()
    {
        var path = SavePath;
        // The versions differ in content and length, so a mixture, a cut-off file or an empty one
        // equals neither.
        byte[][] versions = [[.. Enumerable.Repeat((byte)1, 300_000)], [.. Enumerable.Repeat((byte)2, 500_000)]];
        StandardStorageService.Replace(path, versions[0]);

        var writer = Task.Run(() => Enumerable.Range(1, 40).Select(i => StandardStorageService.Replace(path, versions[i % 2])).ToList());
        while (!writer.IsCompleted)
        {
            var seen = File.ReadAllBytes(path);
            Assert.True(seen.SequenceEqual(versions[0]) || seen.SequenceEqual(versions[1]));
        }

        // One success is enough, as a replacement may be refused while the loop has the file open.
        // An exception in the writer would surface at this await.
        Assert.Contains(StorageResults.Success, await writer);
    }

    [Fact]
    public void AReadRightAfterWritesFindsTheLastWhileTheirAnswersStillComeInTheirFrame()
    {
        var storage = new StandardStorageService();
        var answered = new List<(int, StorageResults)>();
        for (var version = 1; version <= 3; version++)
        {
            var bytes = Enumerable.Repeat((byte)version, 200_000).ToArray();
            // A for loop has one variable for all its rounds, so without this copy each callback
            // would report 4.
            var written = version;
            storage.SaveProgress(bytes, bytes.Length, isRetry: false, result => answered.Add((written, result)));
        }

        byte[]? read = null;
        // No frame is stepped, so the read has to answer within the call and still find version 3.
        // The buffer comes with its length and is cut to it.
        storage.LoadProgress((bytes, length, _) => read = bytes?[..length]);
        Assert.Equal(Enumerable.Repeat((byte)3, 200_000), read);
        Assert.Empty(answered);

        World.StepUntil(() => answered.Count == 3);
        Assert.Equal([(1, StorageResults.Success), (2, StorageResults.Success), (3, StorageResults.Success)], answered);
    }

    [Fact]
    public void AnUnreadableBattleIsReportedAndChangesNothing()
    {
        SaveBattle(1);
        var file = File.ReadAllBytes(SavePath);
        // One missing byte leaves the header whole and cuts the last block short, so the fault
        // concerns the battle's data.
        File.WriteAllBytes(SavePath, file[..^1]);
        // The fixture's campaign has to end first, or the final check would see that game as
        // initialized.
        GameManager.GameOver();

        Await<StorageResults>(Save.LoadSaveFile);
        GameManager.ContinueGame();
        Choose("LoadErrorMessageCorrupt", option: 1);

        Assert.False(GameManager.GameInitialized || GameManager.Initializing || GameLevelManager.IsLoading);
    }

    [Fact]
    public void GoingOnPastAnUnreadableFileLeavesAnEmptySaveAndKeepsTheFile()
    {
        SaveDay(1);
        // Five bytes are far fewer than the header needs.
        byte[] unreadable = [1, 0, 0, 0, 10];
        File.WriteAllBytes(SavePath, unreadable);
        var ready = false;

        GameSaveManager.LoadData(() => ready = true);
        Choose("LoadErrorMessage", option: 2);
        World.StepUntil(() => ready);

        Assert.True(GameSaveManager.SaveFileWasCorrupted);
        Assert.False(Save.CanContinue);

        GameManager.NewGame(GameDifficulties.Normal);
        SaveDay(1);
        Assert.NotEqual(unreadable, File.ReadAllBytes(SavePath));
        // The new save has taken the path by now, and the old bytes live on under the suffix.
        Assert.Equal(unreadable, File.ReadAllBytes(SavePath + StandardStorageService.UnreadableSuffix));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APracticeGameNeverWritesOverTheCampaign(bool horde)
    {
        SaveDay(4);
        var campaign = File.ReadAllBytes(SavePath);

        // One flag is set per row, so either must protect the file without the other. SaveBattle
        // still insists on a success answer, so a skipped save has to report true.
        GameManager.NewGame(GameDifficulties.Easy);
        (State.Tactics.IsHordeMode, State.IsPractice) = (horde, !horde);
        SaveBattle(1);
        GameManager.GameOver();

        Assert.Equal(campaign, File.ReadAllBytes(SavePath));
        Assert.Equal([4], Days);
        Assert.Empty(Save.TacticsSlots);
    }

    [Fact]
    public void TheFirstMissionIsPracticeUnlessANewGameLedToIt()
    {
        GameLevelManager.LoadTestStart("Bank");
        World.StepUntil(() => Battle.InstanceOrNull is { Initialized: true });
        // Keeps the object itself, because State reads the manager each time and the next line
        // replaces what it returns.
        var practice = State;
        GameManager.State = new GameState();

        GameLevelManager.LoadNewGame(GameDifficulties.Hard);
        World.StepUntil(() => GameManager.StateOrNull is { Difficulty: GameDifficulties.Hard });

        Assert.Equal((true, false), (practice.IsPractice, State.IsPractice));
    }
}
