/*
 * Tests how a campaign's save travels through a cloud, here a plain folder shared by two data
 * folders that act as two devices. Start boots a world on one of them, SaveCampaign writes a local
 * save, and Await turns a callback into a return value by stepping the world. The tests then drive
 * the transfers, either directly or through the selection window with its confirmations and
 * notices. Several of them rewrite the slot file, which holds a four-byte length, a compressed
 * description of that length and then the compressed save.
 */
using System.Globalization;
using Orv;
using static Orv.CloudSaveManager;

namespace Vellmark.Tests.Platform;

public sealed class CloudSaveTests : IDisposable
{
    readonly TemporaryFolder cloud = new(), home = new(), laptop = new();

    static CloudSavePlatformManager Manager => CloudSavePlatformManager.Instance;

    public void Dispose() => Array.ForEach([cloud, home, laptop], folder => folder.Dispose());

    [Fact]
    public void ACampaignTravelsFromOneDataFolderToAnother()
    {
        // The first world ends with this block, so the second one can learn of the campaign only
        // through the cloud folder.
        using (var world = Start(home))
        {
            SaveCampaign(world, money: 2500);
            Assert.True(Await<Result>(world, Manager.UploadSave).IsSuccess);
        }

        using var other = Start(laptop);
        MapWindowManager.Create().Spawn();
        var window = CloudsaveSelctionWindow.Instance;
        window.Open();
        // The button opens up once the cloud's description has been read, which takes some frames.
        other.StepUntil(() => window.Node.Find("Cloud_Download")!.Require<Selectable>().Interactable);
        // The laptop has no save of its own yet, so there is nothing to upload.
        Assert.False(window.Node.Find("Cloud_Upload")!.Require<Selectable>().Interactable);
        Assert.Contains(window.Node.GetAllInChildren<Label>(), label => label.Text == "2500");

        window.DownloadButtonFunction();
        other.StepUntil(() => ConfirmationWindow.Instance.CompletelyOpen);
        ConfirmationWindow.Instance.OnYes();
        // The notice appears at the end of the transfer, so the files can be compared from here
        // on.
        other.StepUntil(() => NotificationWindow.AnyIsOpen);

        Assert.Equal(File.ReadAllBytes(home.File("Save.sav")), File.ReadAllBytes(laptop.File("Save.sav")));
        Assert.Equal(2500, GameSaveManager.GameSave.LastProgress!.HeaderData.Money);
        Assert.Empty(other.Log.Errors);
    }

    [Fact]
    public void AFailedDownloadShutsBothWaysUntilTheWindowIsOpenedAgain()
    {
        using var world = Start(home);
        SaveCampaign(world, money: 900);
        Assert.True(Await<Result>(world, Manager.UploadSave).IsSuccess);
        // The description stays readable, the save behind it does not.
        var slot = File.ReadAllBytes(CloudModule.PathOf(0));
        // Keeps the length and the description and replaces what follows. With a length of 120,
        // the first 124 bytes stay, so the window can still show the slot but the download fails.
        File.WriteAllBytes(CloudModule.PathOf(0), [.. slot[..(4 + BitConverter.ToInt32(slot))], .. "no save at all"u8]);
        MapWindowManager.Create().Spawn();
        var window = CloudsaveSelctionWindow.Instance;
        window.Open();
        world.StepUntil(() => Way(window, "Cloud_Download").Interactable);
        Assert.True(Way(window, "Cloud_Upload").Interactable && window.Node.Find("Cloud_Local")!.IsShown);

        window.DownloadButtonFunction();
        world.StepUntil(() => ConfirmationWindow.Instance.CompletelyOpen);
        ConfirmationWindow.Instance.OnYes();
        world.StepUntil(() => NotificationWindow.AnyIsOpen && NotificationWindow.Instance.CompletelyOpen);
        // The busy sign must go although the transfer failed, while both buttons stay shut.
        Assert.False(window.Node.Find("Cloud_Working")!.IsShown);
        Assert.False(Way(window, "Cloud_Upload").Interactable || Way(window, "Cloud_Download").Interactable);

        NotificationWindow.Instance.Close();
        // Gives the window time to open the buttons again, which closing the notice alone must not
        // bring about.
        world.StepSeconds(1);
        Assert.False(Way(window, "Cloud_Upload").Interactable || Way(window, "Cloud_Download").Interactable);
        window.Close();
        world.StepUntil(() => window.CompletelyClosed);
        Assert.False(window.Node.Find("Cloud_Local")!.Active);
        window.Open();
        // Opening the window anew asks the cloud again and brings both ways back.
        world.StepUntil(() => Way(window, "Cloud_Upload").Interactable && Way(window, "Cloud_Download").Interactable);
    }

    [Theory]
    [InlineData("2026-12-31 23:05", true)]
    [InlineData("Mittwoch, 31. Dez", false)]
    public void TheCloudsDateIsShownInThisDevicesFormOrAsWrittenWhenItCannotBeRead(string stored, bool readable)
    {
        // The expected text is built with the current culture, so the test holds on a machine with
        // any regional settings; an unreadable date is expected unchanged.
        var shown = readable ? new DateTime(2026, 12, 31, 23, 5, 0).ToString("G", CultureInfo.CurrentCulture) : stored;
        using var world = Start(home);
        SaveCampaign(world, money: 900);
        Assert.True(Await<Result>(world, Manager.UploadSave).IsSuccess);
        var slot = File.ReadAllBytes(CloudModule.PathOf(0));
        var length = BitConverter.ToInt32(slot);
        // The description is compressed text with one key=value line per entry; only the Date line
        // is exchanged, and the save behind it stays as it was.
        var lines = System.Text.Encoding.UTF8.GetString(CloudSaveManager.Decompress(slot[4..(4 + length)])).Split('\n')
            .Select(line => line.StartsWith("Date=", StringComparison.Ordinal) ? $"Date={stored}" : line);
        var meta = CloudSaveManager.Compress(System.Text.Encoding.UTF8.GetBytes(string.Join('\n', lines)));
        // The new description may have another length, so the prefix is written anew, and the save
        // is cut out by the old length.
        File.WriteAllBytes(CloudModule.PathOf(0), [.. BitConverter.GetBytes(meta.Length), .. meta, .. slot[(4 + length)..]]);
        MapWindowManager.Create().Spawn();
        var window = CloudsaveSelctionWindow.Instance;
        window.Open();
        world.StepUntil(() => Way(window, "Cloud_Download").Interactable);

        Assert.Contains(window.Node.GetAllInChildren<Label>(), label => label.Text == shown);
    }

    [Fact]
    public void ACloudThatCannotBeReachedLeavesTheWindowBusyBehindItsNoticeWhichClosesBoth()
    {
        using var world = Start(home);
        SaveCampaign(world, money: 900);
        // A file where the cloud's folder should be.
        File.WriteAllText(laptop.File("Blocked"), "");
        // Set after Start, which points the preference to the working folder. No folder can be
        // created at a path that a file already takes.
        Preferences.CloudFolder = laptop.File("Blocked");
        MapWindowManager.Create().Spawn();
        var window = CloudsaveSelctionWindow.Instance;
        window.Open();
        world.StepUntil(() => NotificationWindow.AnyIsOpen && NotificationWindow.Instance.CompletelyOpen);

        // The window stays busy behind the notice, so neither button can be used until closing the
        // notice closes the window too.
        Assert.True(window.Node.Find("Cloud_Working")!.IsShown);
        Assert.False(Way(window, "Cloud_Upload").Interactable || Way(window, "Cloud_Download").Interactable);
        NotificationWindow.Instance.Close();
        world.StepUntil(() => window.CompletelyClosed);
    }

    static Selectable Way(CloudsaveSelctionWindow window, string name) => window.Node.Find(name)!.Require<Selectable>();

    [Theory]
    [InlineData("missing")]
    [InlineData("too short")]
    [InlineData("not gzip")]
    [InlineData("not a save")]
    [InlineData("half a save")]
    public void ABadSlotIsReportedAndLeavesTheLocalSaveAlone(string fault)
    {
        using var world = Start(home);
        SaveCampaign(world, money: 700);
        var before = File.ReadAllBytes(home.File("Save.sav"));
        // Each fault breaks a different step. "too short" promises 9 bytes of description but has
        // one. The next three give a length of 0, so the save starts at byte 4: as plain text, as
        // well-formed gzip of zeros, and as gzip of a truncated save. "missing" gives null, and no
        // slot file is written.
        byte[]? slot = fault switch
        {
            "too short" => [9, 0, 0, 0, 1],
            "not gzip" => [0, 0, 0, 0, .. "plain text, and plenty of it"u8],
            "not a save" => [0, 0, 0, 0, .. Compress(new byte[4096])],
            "half a save" => [0, 0, 0, 0, .. Compress(before[..(before.Length / 2)])],
            _ => null,
        };
        if (slot is not null)
            File.WriteAllBytes(CloudModule.PathOf(0), slot);

        Assert.False(Await<Result>(world, Manager.DownloadSave).IsSuccess);
        // The local file must be the same byte for byte, so a download has to be checked before it
        // replaces anything.
        Assert.Equal(before, File.ReadAllBytes(home.File("Save.sav")));
    }

    [Theory]
    [InlineData("written")]
    [InlineData("disk full")]
    [InlineData("stopped by an upload")]
    public void ADownloadGoesThroughTheQueueOfWritesAndReportsOnlyOnceTheFileIsWritten(string course)
    {
        using var world = Start(home);
        SaveCampaign(world, money: 700);
        Assert.True(Await<Result>(world, Manager.UploadSave).IsSuccess);
        var storage = new HeldStorage(new StandardStorageService());
        // Registered only after the campaign is saved and uploaded, since a save made through this
        // storage would wait for an answer from the test.
        GameStorageManager.RegisterStorage(storage);

        Result? answer = null;
        Manager.DownloadSave(result => answer = result);
        world.StepUntil(() => storage.Held is not null);
        world.StepFrames(10);
        // The write has been handed over but not answered, and even ten frames later the download
        // must not report success.
        Assert.Null(answer);
        // What reaches the storage is the unpacked save and not the slot's compressed bytes.
        Assert.Equal(File.ReadAllBytes(home.File("Save.sav")), storage.Held!.Value.Bytes);

        // A second transfer stops the download for good, even with its file still being written.
        Result? upload = null;
        if (course == "stopped by an upload")
            Manager.UploadSave(result => upload = result);
        storage.Held.Value.Answer(course == "disk full" ? StorageResults.NotEnoughSpace : StorageResults.Success);
        // In the third course only the upload answers, so waiting for the download alone would
        // never end.
        world.StepUntil(() => answer.HasValue || upload.HasValue);
        world.StepFrames(10);

        // The expected null means that the callback of the stopped download was never called, not
        // even with a failure.
        Assert.Equal(course switch { "written" => true, "disk full" => false, _ => null }, answer?.IsSuccess);
    }

    [Fact]
    public void AnUploadWithoutASaveCallsBackWithAnError()
    {
        using var world = Start(home);
        // No campaign was saved first, so there is no file to send; the callback must still come,
        // or Await would wait in vain.
        Assert.False(Await<Result>(world, Manager.UploadSave).IsSuccess);
    }

    [Fact]
    public void AReadOfABadSlotIsAnsweredAtOnceAsAFailure()
    {
        using var world = Start(home);
        var answers = new List<Answer>();
        var typed = new List<string>();
        CloudSaveManager.Instance.Answered += answers.Add;
        CloudSaveManager.Instance.SlotDataReceived += (result, slot, data) => typed.Add($"data {slot} {data is null}");
        CloudSaveManager.Instance.SlotMetaDataReceived += (result, slot, metaData) => typed.Add($"meta {slot} {metaData is null}");
        // The world is not stepped after these two calls, so their answers have to arrive within
        // the calls themselves.
        CloudSaveManager.Instance.GetSlotData(-1);
        CloudSaveManager.Instance.GetSlotMetaData(-2);

        // The general event carries the refused slot number as its argument, and the typed events
        // report it with null data.
        Assert.Equal(
            [(CallbackMethod.CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED, -1), (CallbackMethod.CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED, -2)],
            answers.Select(answer => (answer.Method, answer.Argument)));
        Assert.All(answers, answer => Assert.Equal(ResultCode.UNKNOWN_ERROR, answer.Result.ResultCode));
        Assert.Equal(["data -1 True", "meta -2 True"], typed);
        Assert.Equal(2, world.Log.Errors.Count());
    }

    [Fact]
    public void ARefusedRequestRaisesItsEventAndCallsBackAtOnce()
    {
        using var world = Start(home);
        var (manager, seen) = (CloudSaveManager.Instance, new List<string>());
        manager.InitFinished += result => seen.Add($"init {result.ResultCode}");
        manager.SlotSaved += (result, slot) => seen.Add($"saved {slot} {result.ResultCode}");

        // ToList runs the sequence to its end on the spot; without enumeration the body of an
        // iterator would not run at all.
        _ = manager.InitAsync(0, result => seen.Add($"init handler {result.ResultCode}")).ToList();
        _ = manager.SaveSlotAsync(-1, (result, slot) => seen.Add($"saved handler {slot} {result.ResultCode}")).ToList();
        manager.Init(-3);
        manager.SaveSlot(-2);

        // For the two requests with a handler, the event comes before the handler; the two without
        // one raise the event alone.
        Assert.Equal(
            [
                "init UNKNOWN_ERROR", "init handler UNKNOWN_ERROR", "saved -1 UNKNOWN_ERROR", "saved handler -1 UNKNOWN_ERROR",
                "init UNKNOWN_ERROR", "saved -2 UNKNOWN_ERROR",
            ], seen);
        Assert.Equal(4, world.Log.Errors.Count());
    }

    [Theory]
    [InlineData(7, "+7")]
    [InlineData(-3, "-3")]
    [InlineData(0, "0")]
    public void TheLocalSaveIsDescribedByItsDateDayMoneyCredAndPoints(int streetCred, string credText)
    {
        using var world = Start(home);
        SaveCampaign(world, money: 1200, streetCred);

        // The date shown is the file's last write time, so it is read after the campaign has been
        // saved.
        var date = File.GetLastWriteTime(home.File("Save.sav")).ToString("G", CultureInfo.CurrentCulture);
        // A new campaign stands at day 0, which is shown as the 31st of the tenth month.
        var day = $"{TextDatabase.Localize("Month10")} 31{TextDatabase.Localize("DayPostfix")}";
        Assert.Equal([date, day, "1200", credText, $"{GameManager.State.DovrinPoints}"], CloudsaveMetaDataCreator.GetMetaDataLocalString()!);
        Assert.Equal((0, 1200, streetCred), (CloudsaveMetaDataCreator.Day, CloudsaveMetaDataCreator.Money, CloudsaveMetaDataCreator.StreetCred));
        Assert.Equal(CloudsaveMetaDataCreator.Keys, CloudsaveMetaDataCreator.GetMetaDataForCloud().Keys);
    }

    static void SaveCampaign(World world, int money, int streetCred = 0)
    {
        GameManager.NewGame(GameDifficulties.Normal);
        GameManager.State.Money = money;
        GameManager.State.StreetCred = streetCred;
        // Waits for the save's callback, so the file is complete before a test reads or uploads
        // it.
        Assert.True(Await<bool>(world, done => GameSaveManager.SaveGame(callback: done)));
    }

    /// <summary>
    /// Turns a callback into a return value. The struct constraint makes T? a Nullable, so null
    /// means "no answer yet" and even a default value counts as one. The callback may come during
    /// the request or in a later frame.
    /// </summary>
    static T Await<T>(World world, Action<Action<T>> request) where T : struct
    {
        T? answer = null;
        request(value => answer = value);
        world.StepUntil(() => answer.HasValue);
        return answer!.Value;
    }

    /// <summary>Holds back the answer to a write of the save file until the test gives it; the rest goes to the files.</summary>
    sealed class HeldStorage(IStorageService files) : IStorageService
    {
        public (byte[] Bytes, Action<StorageResults> Answer)? Held { get; private set; }

        public bool IsInitialized => true;

        /// <summary>
        /// The range copies just the used part of the buffer, so Held keeps its content if the
        /// caller uses the array again. A further save replaces the held one.
        /// </summary>
        public void SaveProgress(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) =>
            Held = (bytes[..length], callback);

        public void LoadProgress(StorageLoadCallback callback) => files.LoadProgress(callback);

        public void SaveSettings(byte[] bytes, int length, bool isRetry, Action<StorageResults> callback) =>
            files.SaveSettings(bytes, length, isRetry, callback);

        public void LoadSettings(StorageLoadCallback callback) => files.LoadSettings(callback);
    }

    /// <summary>
    /// Each world gets its own data folder but the same cloud folder, which is set anew after each
    /// start.
    /// </summary>
    World Start(TemporaryFolder data)
    {
        var world = GameBoot.StartManagers(data.NewHost());
        Preferences.CloudFolder = cloud.Path;
        return world;
    }
}
