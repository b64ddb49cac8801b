using Orv;
using Vellmark.Platform;
using static Orv.ContentManagement.AssetBundles.DLCUtil;

namespace Vellmark.Tests.Platform;

public sealed class PlatformManagersTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A native answer carries the receiver's id and the method as a number, so undefined numbers
    /// can be sent too by casting them to the enum.
    /// </summary>
    static void Reply(int receiverId, Enum method, params string[] arguments) =>
        NativeMessageHandler.Instance.FireNativeCallback(receiverId, Convert.ToInt32(method), "", arguments);

    [Fact]
    public void TheUserModuleIsHeldToItsStartAndItsRepliesToTheirShape()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var users = UserManager.Instance;
        var heard = new List<string>();
        // A null user is written as "nobody", so that an event raised without a user would show up
        // in the list.
        users.UserSignIn += (user, success) => heard.Add($"signed in {user?.Name ?? "nobody"} {success}");
        users.UserSignOut += (user, success) => heard.Add($"signed out {user?.Name ?? "nobody"} {success}");

        // A start report that no start waits for changes nothing: the module is still started.
        Reply(users.ReceiverIdentifier, UserManager.CallbackMethods.CALLBACK_FIRE_ON_INIT_FINISHED, "0");
        // A sign-in or sign-out reply without its result is logged, and not taken for a refusal.
        Reply(users.ReceiverIdentifier, UserManager.CallbackMethods.CALLBACK_FIRE_ON_SIGNIN, "local");
        Reply(users.ReceiverIdentifier, UserManager.CallbackMethods.CALLBACK_FIRE_ON_SIGNOUT);
        // The only sign-out reply with both user and result, and so the only one expected to raise
        // an event.
        Reply(users.ReceiverIdentifier, UserManager.CallbackMethods.CALLBACK_FIRE_ON_SIGNOUT, "local", "1");
        // Selecting a user is neither a sign-in nor a sign-out, so it adds nothing to the list.
        Reply(users.ReceiverIdentifier, UserManager.CallbackMethods.CALLBACK_FIRE_ON_USER_SELECTED, "pad", "Ann", "5");
        world.StepFrames();

        Assert.Equal(["signed out Player True"], heard);
        // One error for each of the two replies that lack a result.
        Assert.Equal(2, world.Log.Errors.Count(error => error.Message.StartsWith("Failed to process message")));
        users.DefaultUser = null;
        // After being set to null, the property still answers with the local user.
        Assert.Equal("local", users.DefaultUser?.Identifier);

        // The module keeps the progress of its own user, not of one it was merely told about.
        var remote = users.AchievementConfiguration["WonMall"].RemoteIdentifier;
        // "pad" is known to the manager by this call alone, so its progress must not be counted in
        // the back end.
        users.UpdateProfile("pad", "Ann", 0)!.UpdateAchievement("WonMall", 1);
        world.StepFrames();
        Assert.Equal(0u, Backend.Current.Users.StepsOf(remote));
        users.DefaultUser!.UpdateAchievement("WonMall", 1);
        world.StepFrames();
        Assert.Equal(1u, Backend.Current.Users.StepsOf(remote));
    }

    [Fact]
    public void OneExpansionFileCheckRunsAtATimeAndAStrayAnswerIsOnlyLogged()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var manager = ExpansionFileManager.Instance;
        var receiver = manager.ReceiverIdentifier;
        // A further Init must keep the receiver's id, or answers sent to the earlier id would miss
        // the manager.
        manager.Init();
        Assert.Equal(receiver, manager.ReceiverIdentifier);

        // The finished handler is let go only after it has run, so a check it starts itself is refused.
        var (finished, again) = (0, 0);
        // The inner call happens while the outer handler still counts as running. It is refused
        // with a warning, and its own handler is dropped, so "again" stays 0.
        manager.CheckExpansionFiles(() =>
        {
            finished++;
            manager.CheckExpansionFiles(() => again++);
        });
        // No check of this kind was started, so the answer finds no handler and ends as a logged
        // error.
        Reply(receiver, (ExpansionFileManager.CallbackMethod)1);
        world.StepFrames(3);
        Reply(receiver, ExpansionFileManager.CallbackMethod.CALLBACK_FIRE_ON_CHECK_EXPANSION_FILES_FINISHED);
        world.StepFrames();

        Assert.Equal((1, 0), (finished, again));
        Assert.Single(world.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message == "Check already running!");
        Assert.Single(world.Log.Errors, entry => entry.Message == "Permission Check finished but no handler found!");
    }

    [Theory]
    [InlineData(DLCInstallationType.ANY, DlcInstallState.INSTALLED, true)]
    [InlineData(DLCInstallationType.PREINSTALLED, DlcInstallState.INSTALLED, true)]
    [InlineData(DLCInstallationType.DOWNLOADED, DlcInstallState.NOT_INSTALLED, false)]
    public void TheBaseGameIsPreinstalledAndItsBundlesLieWithTheProgram(DLCInstallationType type, DlcInstallState state, bool hasFolder)
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var store = StoreManager.Instance;

        Assert.Equal(state, store.GetDlcInstallState(0, type));
        // A pack that is not installed in the requested way has a null path, not an empty one.
        Assert.Equal(hasFolder ? $"{StreamingAssetsPath()}/AssetBundles/BaseGame" : null, store.GetDlcDataPath(0, type));
        // 5 is not a defined type; both methods throw for it, each with its own wording.
        Assert.Equal("Unknown Installation Type: 5",
            Assert.Throws<ArgumentException>(() => store.GetDlcInstallState(0, (DLCInstallationType)5)).Message);
        Assert.Equal("Unknown InstallType: 5",
            Assert.Throws<ArgumentException>(() => store.GetDlcDataPath(0, (DLCInstallationType)5)).Message);
    }

    [Fact]
    public void ALoadWaitsForTheAnswerAboutItsOwnPack()
    {
        using var world = GameBoot.StartManagers(folder.NewHost());
        var store = StoreManager.Instance;
        store.Init(null);
        world.StepFrames();
        var (answers, heard) = (new List<(string, bool)>(), new List<string>());
        store.DlcLoaded += (pack, _) => heard.Add(pack);
        world.Tasks.Start(store.LoadDlcAsync(0, (pack, success) => answers.Add((pack, success))));

        // This name differs from the awaited "BaseGame" only in case. The event passes it on, but
        // the waiting load must not take it as its own answer.
        Reply(store.MessageReceiverId, StoreManager.CallbackMethod.CALLBACK_FIRE_ON_DLC_LOADED, "basegame", "1");
        Reply(store.MessageReceiverId, (StoreManager.CallbackMethod)9);
        world.StepFrames(3);

        // The back end here loads no pack; the answer about another one, heard first, is not taken for it.
        Assert.Equal(["basegame", "BaseGame"], heard);
        // One answer, and a negative one: had the stray reply been accepted, it would read
        // "basegame" with true.
        Assert.Equal([("BaseGame", false)], answers);
        Assert.Single(world.Log.Errors, entry => entry.Message == "Unknown Callback Method: 9");
    }

    [Fact]
    public void TheTextInputAndPresenceServicesAnswerOnlyWhenOneIsRegistered()
    {
        // A bare World is used here, so the test begins with no text input service registered.
        using var world = new World(folder.NewHost());
        var typed = new List<string>();
        IMEManager.ShowTextInput("Ann", "Name", typed.Add);
        Assert.False(IMEManager.IsIMEDialogVisible);
        Assert.Single(world.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message == "No IME service registered");

        var (first, second) = (new Keyboard("first"), new Keyboard("second"));
        IMEManager.RegisterService(first);
        // The later registration takes the place of the earlier one, so only "second" answers.
        IMEManager.RegisterService(second);
        IMEManager.ShowTextInput("Ann", "Name", typed.Add);
        Assert.True(IMEManager.IsIMEDialogVisible);
        Assert.Equal(["second: Ann"], typed);

        var told = new List<string>();
        // Without a registered service this call does nothing and must not throw.
        PresenceManager.UpdatePresence();
        PresenceManager.RegisterPresenceService(new Presence(() => told.Add("console")));
        PresenceManager.RegisterPresenceService(new Presence(() => told.Add("store")));
        PresenceManager.UpdatePresence();
        // Presence services add up, unlike text input: both are told, in the order of their
        // registration.
        Assert.Equal(["console", "store"], told);
    }

    sealed class Keyboard(string name) : IIMEService
    {
        public bool IsVisible { get; private set; }

        /// <summary>
        /// Answers within the call and puts its name in front, so the test can see which service
        /// was asked; IsVisible stays true afterwards.
        /// </summary>
        public void ShowTextInput(string defaultText, string keybaordTitle, Action<string> callback)
        {
            IsVisible = true;
            callback($"{name}: {defaultText}");
        }
    }

    sealed class Presence(Action update) : IPresenceService
    {
        public void UpdatePresence() => update();
    }

    /// <summary>
    /// The amount read is the smallest of the requested count, the room in the buffer and the data
    /// left. From 4, asking for 8 with room for 8, only 6 - 4 = 2 bytes remain, which gives "45";
    /// with room for 2 and a count of 6, the room decides.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 3, 3, "012")]
    [InlineData(0, 2, 6, 2, "01")]
    [InlineData(4, 8, 8, 2, "45")]
    [InlineData(6, 8, 8, 0, "")]
    [InlineData(0, 0, 4, 0, "")]
    public void ABundleStreamReadsNoMoreThanTheDataAndTheRoomAllow(int from, int room, int count, int read, string bytes)
    {
        // The array has ten bytes but the stream is told six, so "6" to "9" must not be read.
        using var stream = new AssetBundleStream("0123456789"u8.ToArray(), 6);
        stream.Seek(from, SeekOrigin.Begin);
        // Reading starts at offset 1, so the extra byte leaves exactly "room" bytes behind the
        // offset.
        var buffer = new byte[room + 1];

        Assert.Equal(read, stream.Read(buffer, 1, count));
        Assert.Equal(bytes, System.Text.Encoding.ASCII.GetString(buffer, 1, read));
        // The position moves by the bytes actually read, not by the count asked for.
        Assert.Equal(from + read, stream.Position);
    }
}
