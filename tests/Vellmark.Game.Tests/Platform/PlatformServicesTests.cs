/*
 * Checks that achievements, preferences and JSON tables survive restarts, damaged files and failed
 * writes, and that native callbacks, score details and compressed blocks are read correctly. The
 * storage tests run a world on a host over one temporary folder; ending the world is the game's
 * exit, so a test reads the disk or starts a second world to see what was kept. Callback tests
 * register listeners first, then fire replies, then step frames before checking effects. The
 * managers are reached through static instances, so a world has to be running before they are
 * used.
 */
using Orv;

namespace Vellmark.Tests.Platform;

/// <summary>
/// xUnit builds a new instance for every test case and disposes it afterwards, so no case sees
/// another's files.
/// </summary>
public sealed class PlatformServicesTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    /// <summary>
    /// Looked up on each use, so a test that starts a second world does not hold on to an instance
    /// taken during the first.
    /// </summary>
    static MobilePlatformServiceManager Services => MobilePlatformServiceManager.Instance;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AchievementsOutliveARestartAndNeverFallBack()
    {
        using (var first = GameBoot.StartManagers(folder.NewHost()))
        {
            AchievementsManager.UnlockAchievement(Achievements.WonMall);
            Services.UpdateAchievementSteps(Achievements.LegShots, 10);
            // Progress never goes back: 4 is below the 10 already reached, so this call changes
            // nothing and only logs. It is the one call here that may do so, hence the single
            // entry expected below.
            Services.UpdateAchievementSteps(Achievements.LegShots, 4);
            // Steps that no whole percentage gives back: one of three, and one short of a hundred and one.
            Services.UpdateAchievementSteps(Achievements.ShockAndAweUses, 1);
            Services.UpdateAchievementSteps(Achievements.ManyArrests, 100);
            Assert.Single(first.Log.Entries,
                entry => entry.Message == "Achievement already unlocked, or Achievement progress is greater then steps");
        }

        // The second start shares nothing with the first but the folder, so what it knows of
        // progress came from disk.
        using var world = GameBoot.StartManagers(folder.NewHost());
        Assert.True(Services.MainProfile!.GetAchievement("WonMall")!.IsUnlocked);
        Assert.Equal(new("LegShots", 10, false), Services.MainProfile.GetAchievement("LegShots"));
        Assert.Equal(new("ShockAndAweUses", 1, false), Services.MainProfile.GetAchievement("ShockAndAweUses"));
        Assert.Equal(new("ManyArrests", 100, false), Services.MainProfile.GetAchievement("ManyArrests"));

        MapWindowManager.Create().Spawn();
        Services.ShowAchievementUI();
        world.StepUntil(() => AchievementsWindow.Instance.CompletelyOpen);
        // Only WonMall is complete; the three achievements with part of their steps do not count.
        Assert.Contains(AchievementsWindow.Instance.Node.GetAllInChildren<Label>(), label => label.Text == "1 of 33 unlocked");
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ADamagedAchievementFileIsSetAside()
    {
        // The text stops after a key, so it cannot be parsed, yet the name in it lets the file be
        // recognised once it has been moved.
        File.WriteAllText(folder.File("Achievements.json"), "{ \"WonMall\":");
        // One set aside by an older build keeps its name.
        File.WriteAllText(folder.File("Achievements.json.damaged"), "{}");
        using (GameBoot.StartManagers(folder.NewHost()))
            AchievementsManager.UnlockAchievement(Achievements.WonMines);
        // The damaged text goes to a name of its own. Were the suffix the older ".damaged", this
        // check and the next could not both hold.
        Assert.Contains("WonMall", File.ReadAllText(folder.File("Achievements.json" + StandardStorageService.UnreadableSuffix)));
        Assert.Equal("{}", File.ReadAllText(folder.File("Achievements.json.damaged")));
        Assert.Contains("WonMines", File.ReadAllText(folder.File("Achievements.json")));
    }

    [Fact]
    public void AFileTooLargeIsNotReadAndIsSetAsideWhole()
    {
        // Well-formed JSON that would unlock WonMall with 1 step of 1, padded by 2,097,152
        // characters, so only its size can be the reason for not reading it.
        var huge = "{ \"WonMall\": { \"Steps\": 1, \"TotalSteps\": 1 }, \"Padding\": \"" + new string('x', 2 * 1024 * 1024) + "\" }";
        File.WriteAllText(folder.File("Achievements.json"), huge);
        using (var world = GameBoot.StartManagers(folder.NewHost()))
        {
            Assert.False(Services.MainProfile!.GetAchievement("WonMall")!.IsUnlocked);
            Assert.Contains(world.Log.Entries, entry => entry.Message.Contains("Achievements.json is larger than", StringComparison.Ordinal));
            AchievementsManager.UnlockAchievement(Achievements.WonMines);
        }
        // Comparing the whole text shows that nothing was cut off when the file was moved.
        Assert.Equal(huge, File.ReadAllText(folder.File("Achievements.json" + StandardStorageService.UnreadableSuffix)));
        Assert.Contains("WonMines", File.ReadAllText(folder.File("Achievements.json")));
    }

    [Fact]
    public void AChangeThatCouldNotBeWrittenIsKeptAndWrittenOnLeaving()
    {
        // Only Linux has a device that is always full.
        if (!OperatingSystem.IsLinux())
            return;
        using var world = new World(folder.NewHost());
        var table = new JsonFile<int>("Table.json");
        // Writes go to the .tmp name first, and through this link they reach a device that answers
        // every write with "no space left".
        File.CreateSymbolicLink(folder.File("Table.json.tmp"), "/dev/full");

        // The failed write takes its part-written file away with it, so the write on leaving finds room.
        table["Count"] = 1;
        // When this returns, both attempts are over: the failed one is in the log, and the later
        // one has put the value in the real file and left no .tmp behind.
        table.Flush();

        Assert.Contains(world.Log.Entries, entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal));
        Assert.Contains("\"Count\": 1", File.ReadAllText(folder.File("Table.json")));
        Assert.False(File.Exists(folder.File("Table.json.tmp")));
    }

    [Fact]
    public void APreferenceThatCouldNotBeWrittenIsWrittenOnLeaving()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using (var world = GameBoot.StartManagers(folder.NewHost()))
        {
            File.CreateSymbolicLink(folder.File("Preferences.json.tmp"), "/dev/full");
            Preferences.CloudFolder = "Synced";
            // Finishes the background write while the world still runs, so that the failure is
            // logged before the check and the retry is left to the world's end.
            world.Jobs.Drain();
            Assert.Contains(world.Log.Entries, entry => entry.Message.StartsWith("Could not write", StringComparison.Ordinal));
        }

        Assert.Contains("Synced", File.ReadAllText(folder.File("Preferences.json")));
    }

    [Fact]
    public void AFileHoldsTheLastOfABurstOfChangesForALaterReadAndOnceFlushed()
    {
        const int Changes = 20;
        using var world = new World(folder.NewHost());
        var table = new JsonFile<int>("Table.json");

        // Some of them come while the writer is still busy with earlier ones.
        for (var change = 1; change <= Changes; change++)
        {
            table["Count"] = change;
            // Frames pass after changes 5, 10, 15 and 20 only, so the other changes follow one
            // another with no frame between.
            if (change % 5 == 0)
                world.StepFrames();
        }

        // Another table of the same file reads it only once the writer is done with it.
        Assert.Equal(Changes, new JsonFile<int>("Table.json")["Count"]);
        table.Flush();
        Assert.Contains($"\"Count\": {Changes}", File.ReadAllText(folder.File("Table.json")));
        // A retry or a clash between overlapping writes would show up here even if the final value
        // were right.
        Assert.DoesNotContain(world.Log.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public async Task AChangeHoldsUpNoFrameWhileTheDiskTakesItsTime()
    {
        using var world = new World(folder.NewHost());
        var table = new JsonFile<int>("Table.json");
        // Stands in for the temporary file, so the write stays pending until released. It is null
        // where such a disk cannot be made, and the test then ends.
        using var disk = SlowDisk.At(folder.File("Table.json.tmp"));
        if (disk is null)
            return;

        table["Count"] = 1;
        world.StepFrames(60);
        // Must come before the flush, which waits for the write to finish.
        disk.Release();
        table.Flush();

        Assert.Contains("\"Count\": 1", System.Text.Encoding.UTF8.GetString(await disk.Received));
        Assert.False(disk.WasForced);
    }

    [Fact]
    public void APlayerWhoRefusedSignInStaysSignedOut()
    {
        File.WriteAllText(folder.File("Preferences.json"), """{ "UserBlockedSignIn": "1" }""");
        using var world = GameBoot.StartManagers(folder.NewHost());
        // Gives a sign-in that should not happen a few frames in which to show itself.
        world.StepFrames(3);
        Assert.False(Services.IsUserSignedIn);

        // The player's achievements are still read, though nobody is signed in.
        var said = world.Log.Entries.Select(entry => entry.Message).ToList();
        Assert.Contains("SERVICES_User blocks sign in", said);
        Assert.DoesNotContain("SERVICES_Profile sign in", said);
        Assert.Contains("Achievement 'WonMall' progress = 0", said);
    }

    [Fact]
    public void APlayerWhoRefusedSignInIsAskedAgainWhenHeOpensTheAchievements()
    {
        File.WriteAllText(folder.File("Preferences.json"), """{ "UserBlockedSignIn": "1" }""");
        using var world = GameBoot.StartManagers(folder.NewHost());
        MapWindowManager.Create().Spawn();

        Services.ShowAchievementUI();
        world.StepUntil(() => AchievementsWindow.Instance.CompletelyOpen);

        // Opening the achievements by hand overrides the earlier refusal: it signs the player in
        // and also clears the stored block.
        Assert.True(Services.IsUserSignedIn);
        Assert.False(Preferences.UserBlockedSignIn);
    }

    [Fact]
    public void TheUserModulesRepliesAreReadAsTheyAreQuoted()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var users = UserManager.Instance;
        var heard = new List<string>();
        users.UserSelected += (user, controller) => heard.Add($"selected {user?.Name} {controller}");
        users.UserSignIn += (user, success) => heard.Add($"signed in {user?.Name ?? "nobody"} {success}");
        users.AchievementsUIClosed += (user, success) => heard.Add($"closed {user?.Name ?? "nobody"} {success}");
        users.ControllerPairingChanged += (controller, now, before) => heard.Add($"paired {controller} {now?.Name} {before?.Name}");

        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_USER_SELECTED, "pad", "Ann", "5");
        // After the profile's id come groups of three: name, percentage, unlocked flag.
        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_RECEIVED,
            "pad", "ManyArrests", "50", "true", "LegShots", "100", "yes", "WonMines", "100", "1", "Nobody", "3", "true");
        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_CONTROLLER_PAIRING_CHANGED, "5", "pad2", "Bo", "pad", "Ann");
        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED, "pad");
        // An id that no profile has still raises the event, with no user. Here "1" counts as
        // success, though it does not unlock an achievement.
        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_SIGNIN, "ghost", "1");
        world.StepFrames();

        // Events arrive in the order of the replies; the achievements reply raises none of these
        // four.
        Assert.Equal(["selected Ann 5", "paired 5 Bo Ann", "closed nobody False", "signed in nobody True"], heard);
        var (ann, bo) = (users.UpdateProfile("pad", "Ann", 0)!, users.UpdateProfile("pad2", "Bo", 0)!);
        Assert.Empty(ann.Controllers);
        Assert.Equal([5ul], bo.Controllers);
        // The same user stands on both sides, so the controller must be taken from the old one
        // before it is given to the new; the other way round Bo would lose it.
        Reply(UserManager.CallbackMethods.CALLBACK_FIRE_ON_CONTROLLER_PAIRING_CHANGED, "5", "pad2", "Bo", "pad2", "Bo");
        world.StepFrames();
        Assert.Equal([5ul], bo.Controllers);

        // A percentage becomes steps, rounded down; only the word "true" unlocks.
        Assert.Equal(new("ManyArrests", 50, true), ann.GetAchievement("ManyArrests"));
        Assert.Equal(new("LegShots", 20, false), ann.GetAchievement("LegShots"));
        Assert.Equal(new("WonMines", 1, false), ann.GetAchievement("WonMines"));
        Assert.Contains(world.Log.Entries, entry => entry.Message == "Unkown Achievement: Nobody");
        Assert.Empty(world.Log.Errors);

        void Reply(UserManager.CallbackMethods method, params string[] arguments) =>
            NativeMessageHandler.Instance.FireNativeCallback(users.ReceiverIdentifier, (int)method, "", arguments);
    }

    /// <summary>
    /// Sorting both sides ignores the order but still catches a missing or a doubled entry.
    /// </summary>
    [Fact]
    public void TheGamesServiceIsGivenEveryAchievementOnce() =>
        Assert.Equal(Enum.GetValues<Achievements>().Order(), AchievementsExtensions.PlatformOrder.Order());

    [Theory]
    [InlineData(new[] { 1, 258 }, new byte[] { 1, 0, 0, 0, 2, 1, 0, 0 }, 8)]
    [InlineData(new[] { 1 }, new byte[] { 1, 0, 0, 0, 2, 1, 0, 0 }, 7)]
    [InlineData(new[] { -2 }, new byte[] { 0xFE, 0xFF, 0xFF, 0xFF }, 4)]
    public void AScoresDetailsTravelAsLittleEndianWords(int[] details, byte[] bytes, int count)
    {
        // With 7 of 8 bytes the second word is incomplete and dropped, so those details cannot
        // give the same bytes back. 258 is 0x0102, hence 2, 1, 0, 0.
        if (count == bytes.Length)
            Assert.Equal(bytes, LeaderboardsManager.DetailsToBytes(details));
        Assert.Equal(details, LeaderboardsManager.BytesToDetails(bytes, count));
    }

    // An absent argument shows as "-", and an absent list as "none".
    [Theory]
    [InlineData("a\0b\0", 2, "a,b")]
    [InlineData("a\0b\0", 3, "a,b,-")]
    [InlineData("a\0b\0c\0", 2, "a,b")]
    [InlineData("a\0b", 2, "a,-")]
    [InlineData("", 2, "none")]
    [InlineData("a\0", 0, "none")]
    public void TheBridgeKeepsTheArgumentCountAndLeavesMissingEntriesAbsent(string block, int count, string expected)
    {
        using var world = new World();
        Framework.Init();
        // Starts as a list, so that null afterwards proves the receiver was called with an absent
        // list, not that it was never called.
        string?[]? received = ["untouched"];
        // This receiver's message goes first, to show that one failing handler is logged and does
        // not keep the next message from arriving.
        LambdaReceiver.Instance.AddReceiver(4, (_, _) => throw new InvalidOperationException(), isOneShot: true);
        LambdaReceiver.Instance.AddReceiver(5, (arguments, _) => received = arguments, isOneShot: true);

        NativeMessageHandler.Instance.FireNativeCallback(1, 4, "", []);
        // Each entry ends with a zero byte, and the count decides the length: "a\0b" with 2 gives
        // "a" and an absent entry, as "b" is never closed.
        NativeMessageHandler.Instance.NativeMessageReceivedCallback(1, 5, [], System.Text.Encoding.UTF8.GetBytes(block), count, []);
        world.StepFrames();

        Assert.Equal(expected, received is null ? "none" : string.Join(',', received.Select(text => text ?? "-")));
        Assert.StartsWith("Failed to process message (1/4)", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void TheBridgesScratchBufferDoublesOnceForALargeReplyAndIsKept()
    {
        using var world = new World();
        Framework.Init();
        var module = System.Text.Encoding.UTF8.GetBytes("users");
        // The size includes the closing zero byte, so the block is exactly that long.
        void Reply(int size) => NativeMessageHandler.Instance.NativeMessageReceivedCallback(
            1, 5, module, [.. Enumerable.Repeat((byte)'x', size - 1), 0], 1, []);

        Reply(40_000);
        Reply(50_000);
        world.StepFrames();

        // One doubling from 32,768 holds both replies. Had the buffer shrunk after the first, the
        // second would log the warning again.
        Assert.Equal(65_536, NativeMessageHandler.Instance.MessageBufferSize);
        Assert.Single(world.Log.Entries, entry => entry.Message == "WARNING: Need to realloc native message buffer!");
    }

    /// <summary>
    /// The limit applies to the inflated size: 1001 zeros pack into far fewer bytes, but unpack to
    /// one more than the 1000 allowed.
    /// </summary>
    [Fact]
    public void ABlockMayNotInflateBeyondTheLimit() =>
        Assert.Throws<InvalidDataException>(() => CloudSaveManager.Decompress(CloudSaveManager.Compress(new byte[1001]), limit: 1000));
}
