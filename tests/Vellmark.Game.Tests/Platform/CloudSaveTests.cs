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
        using (var world = Start(home))
        {
            SaveCampaign(world, money: 2500);
            Assert.True(Await<Result>(world, Manager.UploadSave).IsSuccess);
        }

        using var other = Start(laptop);
        MapWindowManager.Create().Spawn();
        var window = CloudsaveSelctionWindow.Instance;
        window.Open();
        other.StepUntil(() => window.Node.Find("Cloud_Download")!.Require<Selectable>().Interactable);
        Assert.False(window.Node.Find("Cloud_Upload")!.Require<Selectable>().Interactable);
        Assert.Contains(window.Node.GetAllInChildren<Label>(), label => label.Text == "2500");

        window.DownloadButtonFunction();
        other.StepUntil(() => ConfirmationWindow.Instance.CompletelyOpen);
        ConfirmationWindow.Instance.OnYes();
        other.StepUntil(() => NotificationWindow.AnyIsOpen);

        Assert.Equal(File.ReadAllBytes(home.File("Save.sav")), File.ReadAllBytes(laptop.File("Save.sav")));
        Assert.Equal(2500, GameSaveManager.GameSave.LastProgress!.HeaderData.Money);
        Assert.Empty(other.Log.Errors);
    }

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
        Assert.Equal(before, File.ReadAllBytes(home.File("Save.sav")));
    }

    [Fact]
    public void AnUploadWithoutASaveCallsBackWithAnError()
    {
        using var world = Start(home);
        Assert.False(Await<Result>(world, Manager.UploadSave).IsSuccess);
    }

    static void SaveCampaign(World world, int money)
    {
        GameManager.NewGame(GameDifficulties.Normal);
        GameManager.State.Money = money;
        Assert.True(Await<bool>(world, done => GameSaveManager.SaveGame(callback: done)));
    }

    static T Await<T>(World world, Action<Action<T>> request) where T : struct
    {
        T? answer = null;
        request(value => answer = value);
        world.StepUntil(() => answer.HasValue);
        return answer!.Value;
    }

    World Start(TemporaryFolder data)
    {
        var world = GameBoot.StartManagers(data.NewHost());
        Preferences.CloudFolder = cloud.Path;
        return world;
    }
}
