/*
 * Tests the asset bundle managers against a small catalogue and hand-made zip files, so that
 * shared, circular, damaged and unlisted bundles can be met without the game's own data. The
 * constructor writes the files first and then starts the World on that folder; xUnit builds a new
 * instance for each test case, and Dispose takes both down. Tests start loads as tasks on the
 * world, step its frames until the loads end, and then check which bundles are open, what was
 * loaded and which errors were logged.
 */
using System.IO.Compression;
using static Orv.ContentManagement.AssetBundles.AssetBundleLifecycleMode;

namespace Vellmark.Tests.Platform;

public sealed class AssetBundleManagerTests : IDisposable
{
    /// <summary>
    /// A and B share the dependency Common, so it has two holders; Broken is filled with bytes that
    /// are no zip archive.
    /// </summary>
    const string A = "basegame_a", B = "basegame_b", Common = "basegame_common", Broken = "basegame_broken";
    /// <summary>
    /// These two name each other as dependency, which would send a naive recursive open round in
    /// circles.
    /// </summary>
    const string Left = "basegame_left", Right = "basegame_right";
    /// <summary>
    /// A story id leads to its bundle by a lower-case name: "Note" gives basegame_story_note and
    /// "S77" gives basegame_story_s77.
    /// </summary>
    const string Story = "basegame_story_note", StoryWithoutScript = "basegame_story_s77";

    readonly TemporaryFolder folder = new();
    readonly World world;

    public AssetBundleManagerTests()
    {
        var pack = Directory.CreateDirectory(folder.File("AssetBundles/BaseGame")).FullName;
        // With $$ a hole needs double braces, so the single braces stay part of the catalogue's
        // text. The guid "note" stands for Assets/Note.txt, and the unknown key under Common must
        // not stop the reading.
        File.WriteAllText(folder.File($"{BundleContent.FileName}"), $$"""
            manifests:
              {{A}}: { Dependencies: [{{Common}}], Assets: [Assets/Note.txt], Guids: [note] }
              {{B}}: { Dependencies: [{{Common}}] }
              {{Common}}: { Unknown: ignored }
              {{Broken}}: {}
              {{Left}}: { Dependencies: [{{Right}}] }
              {{Right}}: { Dependencies: [{{Left}}] }
              {{Story}}: {}
              {{StoryWithoutScript}}: {}
            """);
        File.WriteAllText($"{pack}/{Broken}", "not a zip file");
        // Broken is left out because its file exists already, and creating an archive over an
        // existing file throws.
        foreach (var name in new[] { A, B, Common, Left, Right, Story, StoryWithoutScript })
        {
            using var zip = ZipFile.Open($"{pack}/{name}", ZipArchiveMode.Create);
            // Usings are disposed in reverse order: the entry's stream closes before the archive,
            // which writes its directory last.
            using var note = zip.CreateEntry("Assets/Note.txt").Open();
            note.Write("hello"u8);
        }
        world = new World(new Host { StreamingAssetsDirectory = folder.Path });
    }

    static AssetBundleManager Bundles => AssetBundleManager.Instance;

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void ADependencyClosesWithItsLastHolderAndLoadedAssetsLiveOn()
    {
        Bundles.LoadAssetBundles([A, B], MANUAL);
        var note = new ObjectAssetReference("note") { AutoLoad = true }.Value!;

        // Common stays open here because B still holds it; it closes only when B goes as well.
        Bundles.UnloadAssetBundle(A);
        Assert.True(Bundles.IsOpen(Common));
        Bundles.UnloadAssetBundle(B);

        Assert.False(Bundles.IsOpen(Common));
        // The text is read after all three bundles have closed, so a loaded asset must not depend
        // on its open bundle.
        Assert.Equal("hello", note.Text);
    }

    [Fact]
    public void ABundleThatIsStillOpeningHoldsItsDependencyAndServesALoad()
    {
        var opening = world.Tasks.Start(Bundles.LoadAssetBundleAsync(A));
        // Stops in the gap where the dependency is open and A itself is not.
        world.StepUntil(() => Bundles.IsOpen(Common));

        // Common would be closed here if only bundles that are already open counted as holders.
        Bundles.UnloadUnusedBundles();
        Assert.True(Bundles.IsOpen(Common) && !Bundles.IsOpen(A));
        // A direct load in the middle of the background opening must succeed, and that opening
        // must still end without an error.
        Assert.NotNull(Bundles.LoadAsset<AssetFile>(A, "Note"));

        world.StepUntil(() => opening.IsDone);
        Assert.True(Bundles.IsManual(A));
        Assert.Empty(world.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BundlesThatNeedEachOtherOpenTogether(bool inTheBackground)
    {
        if (inTheBackground)
        {
            var opening = world.Tasks.Start(Bundles.LoadAssetBundleAsync(Left));
            world.StepUntil(() => opening.IsDone);
        }
        else
        {
            Bundles.LoadAssetBundle(Left);
        }

        // Right is open but not manual, since it came in only as a dependency of Left.
        Assert.True(Bundles.IsManual(Left) && Bundles.IsOpen(Right) && !Bundles.IsManual(Right));
        Assert.Empty(world.Log.Errors);
    }

    [Fact]
    public void ADamagedBundleIsLoggedAndNotRecorded()
    {
        Assert.Null(Bundles.LoadAsset<AssetFile>(Broken, "Note"));

        Assert.False(Bundles.IsOpen(Broken));
        Assert.StartsWith("Failed loading AssetBundle basegame_broken", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void AnUnlistedBundleFailsTheWaitingTask()
    {
        var wentOn = false;

        // As a file path this name would lead to a bundle that exists, but the catalogue does not
        // list it. The load therefore fails, and the failed task never reaches its continuation.
        world.Tasks.Start(((Wait)Bundles.LoadAssetAsync<AssetFile>("../BaseGame/" + A, "Note")).Then(() => wentOn = true));
        world.StepFrames(3);

        Assert.False(wentOn);
        Assert.StartsWith("Could not find Bundle: ", Assert.Single(world.Log.Errors).Message);
    }

    [Fact]
    public void ALoadRunsOnlyWhileATaskWaitsForItOrItIsSteppedAndEveryWaiterGetsItsResult()
    {
        var unwaited = Bundles.LoadAssetAsync<AssetFile>(A, "Note");
        world.StepFrames(3);
        Assert.False(unwaited.IsDone);

        var read = new List<string?>();
        IEnumerable<Wait> Reader(AsyncOp<AssetFile> load)
        {
            yield return load;
            read.Add(load.Result?.Text);
        }
        // Both tasks wait for the same operation, so the result has to stay readable after the
        // first of them has taken it.
        world.Tasks.Start(Reader(unwaited));
        world.Tasks.Start(Reader(unwaited));
        world.StepFrames(2);
        Assert.Equal(["hello", "hello"], read);

        var stepped = Bundles.LoadAssetAsync<AssetFile>(A, "Note");
        var steps = 0;
        // Stepping by hand takes the place of a waiting task: MoveNext returns true once and then
        // false, which makes one step.
        while (stepped.MoveNext())
            steps++;
        Assert.Equal((1, "hello"), (steps, stepped.Result?.Text));

        var answer = new AsyncOp<bool>();
        // An unset result is null inside, and unboxing null to bool throws NullReferenceException
        // instead of giving false.
        Assert.Throws<NullReferenceException>(() => answer.Result);
        answer.Result = true;
        Assert.True(answer.Result);
        ((AsyncOp)answer).Result = "yes";
        // The untyped setter accepts a string; the mismatch shows only when the typed getter casts
        // it to bool.
        Assert.Throws<InvalidCastException>(() => answer.Result);
        Assert.Empty(world.Log.Errors);
    }

    sealed class Owner : Component;

    // A task stopped in the frame its load takes, or whose node is switched off then.
    [Theory]
    [InlineData("stopped")]
    [InlineData("switched off")]
    public void ALoadWhoseWaiterIsStoppedHalfwayStillEndsSoThatLaterWaitsDoNotHang(string how)
    {
        var owner = new Node().Spawn().Add<Owner>();
        var story = GameAssetBundleManager.LoadStorySceneAsync<AssetFile>("Note");
        var waiter = owner.StartTask(Waiting(story));
        var second = new List<string?>();
        // This second wait runs on the world and not on the owner, so it outlives both ways of
        // stopping the first one.
        world.Tasks.Start(Then(story, () => second.Add(story.Result?.Text)));
        Assert.True(GameAssetBundleManager.DoingAsyncLoad);

        if (how == "stopped")
            waiter.Stop();
        else
            owner.Node.Active = false;
        world.StepFrames(1);
        // Taken only after the waiter is gone: it would hang if the abandoned load kept
        // DoingAsyncLoad set.
        var quiet = GameAssetBundleManager.WaitWhileLoading();
        world.StepFrames(3);

        Assert.Equal((true, "hello"), (story.IsDone, story.Result?.Text));
        Assert.Equal(["hello"], second);
        Assert.True(quiet.IsDone);
        Assert.False(GameAssetBundleManager.DoingAsyncLoad);
        Assert.Empty(world.Log.Errors);
    }

    static IEnumerable<Wait> Then(AsyncOp operation, Action then)
    {
        yield return operation;
        then();
    }

    [Theory]
    [InlineData("Note", Story, true)]
    [InlineData("S77", StoryWithoutScript, false)]
    public void AStoryBundleWithoutItsScriptIsReportedAndClosed(string id, string bundle, bool hasScript)
    {
        // Each zip holds just Note.txt, so the id "Note" finds its script, while "S77" opens a
        // bundle without one.
        var load = GameAssetBundleManager.LoadStorySceneAsync<AssetFile>(id);
        world.Tasks.Start(Waiting(load));
        world.StepUntil(() => load.IsDone);
        world.StepFrames(2);

        Assert.Equal(hasScript, load.Result is not null);
        Assert.Equal(hasScript, Bundles.IsOpen(bundle));
        Assert.Equal(hasScript ? [] : [$"The story bundle {bundle} holds no script '{id}'."], world.Log.Errors.Select(error => error.Message));
    }

    [Fact]
    public void AWindowTemplateThatCannotBeHadIsReportedAndTheQueueGoesOn()
    {
        // This catalogue has no bundle of window templates at all.
        var delivered = new List<string>();
        UIAssetBundleAsyncLoadQueue.EnqueueLoad("FirstWindow", template => delivered.Add($"FirstWindow {template is null}"));
        UIAssetBundleAsyncLoadQueue.EnqueueLoad("SecondWindow", template => delivered.Add($"SecondWindow {template is null}"));

        world.StepFrames(6);

        Assert.Equal(["FirstWindow True", "SecondWindow True"], delivered);
        Assert.False(UIAssetBundleAsyncLoadQueue.IsLoading);
        // The window's name is the first quoted part of the message, so splitting at the
        // apostrophe leaves it at index 1.
        Assert.Equal(["FirstWindow", "SecondWindow"],
            world.Log.Errors.Select(error => error.Message).Where(message => message.Contains("Could not find Bundle: basegame_ui"))
                .Select(message => message.Split('\'')[1]));
    }

    [Fact]
    public void TwoFileLoadsAtOnceDoNotShareABuffer()
    {
        // Both reads are under way together. If they shared a buffer, the plain text of Broken
        // could overwrite the archive's bytes and "hello" would not come back.
        var sound = new AssetBundleLoadAssetBundleAsyncOperation(Bundles.GetBundlePath(A, throwError: true)!);
        var broken = new AssetBundleLoadAssetBundleAsyncOperation(Bundles.GetBundlePath(Broken, throwError: true)!);
        world.StepUntil(() => sound.IsDone && broken.IsDone);

        Assert.Equal("hello", sound.AssetBundle!.Load<AssetFile>("Assets/Note.txt")!.Text);
        Assert.Null(broken.AssetBundle);
    }

    [Fact]
    public void ALevelLoadFromADamagedFileEndsWithAnError()
    {
        var load = new AssetBundleLoadSceneAsyncOperation(Bundles.GetBundlePath(Broken, throwError: true)!);

        world.StepUntil(() => load.IsDone, maxSeconds: 2);

        Assert.Contains(world.Log.Errors, error => error.Message.StartsWith("There is no level in the bundle file "));
    }

    /// <summary>
    /// Gives a load the waiting task without which it would not advance.
    /// </summary>
    static IEnumerable<Wait> Waiting(AsyncOp operation)
    {
        yield return operation;
    }
}
