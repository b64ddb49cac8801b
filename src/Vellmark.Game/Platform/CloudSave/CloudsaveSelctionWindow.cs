using System.Globalization;
using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>Shows the local save and the cloud's side by side, and copies one over the other.</summary>
public sealed partial class CloudsaveSelctionWindow : BaseWindowSingleton<CloudsaveSelctionWindow>
{
    const int DateRow = 0;
    const int DayRow = 1;

    readonly Label[] localLabels = new Label[CloudsaveMetaDataCreator.Keys.Count];
    readonly Label[] cloudLabels = new Label[CloudsaveMetaDataCreator.Keys.Count];
    Node loadingWindow = null!;
    Label folder = null!;
    Node localBanner = null!, cloudBanner = null!;
    Selectable uploadButton = null!;
    Selectable downloadButton = null!;
    string?[]? localMetaData;
    string?[]? cloudMetaData;
    bool transferring;

    /// <summary>The menu to reload after a download.</summary>
    public MainMenu? MainMenu { get; set; }

    static CloudSavePlatformManager Cloud => CloudSavePlatformManager.Instance;

    public override void Open()
    {
        base.Open();
        folder.Text = string.Format(Localize("Cloud_Folder"), Orv.CloudModule.Folder);
        ShowBanners(false);
        StartTask(Connect());
    }

    public void UploadButtonFunction() => Ask("Cloud_Confirm_Upload", Transfer(Cloud.UploadSave, isDownload: false));

    public void DownloadButtonFunction() => Ask("Cloud_Confirm_Download", Transfer(Cloud.DownloadSave, isDownload: true));

    /// <summary>A transfer is seen through, so that the menu never shows a save that has been replaced.</summary>
    public override void Close()
    {
        if (transferring)
            return;
        ShowBanners(false);
        base.Close();
    }

    static string Localize(string id) => TextDatabase.Localize(id, true);

    static Wait Await(Action<Action<Result>> request, Action<Result> keep) => Wait.ForCallback(done => request(keep + (_ => done())));

    /// <summary>The notice's text for a failed result; none for a success.</summary>
    static string? MessageFor(Result result) => result.ResultCode switch
    {
        ResultCode.SUCCESS => null,
        ResultCode.UNKNOWN_ERROR when result.NativeCode == Result.DamagedCode => Localize("Cloud_Damaged"),
        ResultCode.UNKNOWN_ERROR => $"{Localize("Cloud_Unknown_Error")}\nErrorCode: {result.NativeCode}",
        ResultCode.CANCELLED => Localize("Cloud_Unknown_Error"),
        ResultCode.NOT_AUTHENTICATED => Localize("Cloud_Not_Authenticated_Android"),
        ResultCode.ACCOUNT_RESTRICTED or ResultCode.PERMISSION_FAILURE => Localize("Cloud_Permission_Failure"),
        ResultCode.CONFLICT => Localize("Cloud_Conflict"),
        ResultCode.QUOTA_EXCEEDED => Localize("Cloud_Quota_Exeeded"),
        ResultCode.NETWORK_FAILURE => Localize("Cloud_Network_Failure"),
        ResultCode.NETWORK_UNAVAILABLE => Localize("Cloud_Network_Unavailable"),
        ResultCode.SERVER_ERROR or ResultCode.SERVICE_UNAVAILABLE => Localize("Cloud_Server_Error"),
        _ => null,
    };

    static void CheckErrorCode(Result result)
    {
        if (MessageFor(result) is { } message)
            NotificationWindow.Instance.Show(Localize("Cloud_Error_Header"), message);
    }

    static void Fill(Label[] labels, string?[]? texts, string placeholder)
    {
        for (var row = 0; row < labels.Length; row++)
            labels[row].Text = texts is not null ? (row == DateRow ? DateOf(texts[row]) : texts[row]) ?? "" : row == DayRow ? placeholder : "";
    }

    // A date that this device cannot read is shown as it was written, never as the time now: the player decides by the two
    // dates which save is the newer, and a foreign one would pass for a save made this minute.
    static string? DateOf(string? stored) =>
        DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
            ? date.ToString("G", CultureInfo.CurrentCulture)
            : stored;

    void Ask(string questionId, IEnumerable<Wait> transfer) => ConfirmationWindow.Instance.Show(Localize(questionId), accepted =>
    {
        if (accepted)
            StartTask(transfer);
    });

    // Without the account or the slots the window stays busy behind its notice, whose closing closes the window too.
    IEnumerable<Wait> Connect()
    {
        var result = Result.Success;
        SetBusy(true);
        yield return Wait.For(CloudsaveMetaDataCreator.ReloadLocalSave());
        yield return Await(Cloud.CheckAccountStatus, answer => result = answer);
        if (result.IsSuccess)
        {
            ShowBanners(true);
            yield return Await(Cloud.RefreshSlots, answer => result = answer);
        }
        yield return Wait.Until(() => CompletelyOpen);
        if (!result.IsSuccess)
        {
            NotificationWindow.Instance.CloseCloudsave = true;
            CheckErrorCode(result);
            yield break;
        }
        yield return Wait.For(RefreshMetaInformation());
        SetBusy(false);
    }

    // A failed transfer leaves both ways shut until the window is opened again.
    IEnumerable<Wait> Transfer(Action<Action<Result>> start, bool isDownload)
    {
        var result = Result.Success;
        SetBusy(true);
        transferring = true;
        yield return Await(start, answer => result = answer);
        // Written at every transfer, so as information: an error here would mark every clean run as failing.
        Log.Info($"{(isDownload ? "Download" : "Upload")} Button Result: {result.ResultCode}");
        if (!result.IsSuccess)
        {
            transferring = false;
            CheckErrorCode(result);
            loadingWindow.Active = false;
            yield break;
        }
        if (isDownload)
            yield return Wait.For(CloudsaveMetaDataCreator.ReloadLocalSave());
        yield return Wait.For(RefreshMetaInformation());
        if (isDownload)
            MainMenu?.ReloadMenu();
        transferring = false;
        SetBusy(false);
        // After a notice that the descriptions could not be read, so that neither hides the other.
        yield return Wait.While(() => NotificationWindow.AnyIsOpen);
        NotificationWindow.Instance.Show(Localize("Cloud_Success_Header"), Localize(isDownload ? "Cloud_Success_Download" : "Cloud_Success_Upload"));
    }

    // A damaged slot still leaves the local column filled, so that an upload can mend it; the cloud's stays as it was.
    IEnumerable<Wait> RefreshMetaInformation() => CloudsaveMetaDataCreator.RequestCloudMetaData((result, texts) =>
    {
        localMetaData = CloudsaveMetaDataCreator.GetMetaDataLocalString();
        if (result.IsSuccess)
            cloudMetaData = texts;
        FillInfos(localMetaData, cloudMetaData);
        CheckErrorCode(result);
    });

    void FillInfos(string?[]? local, string?[]? cloud)
    {
        Fill(localLabels, local, "No Local Savefile");
        Fill(cloudLabels, cloud, "No Global Savefile");
    }

    void SetBusy(bool busy)
    {
        loadingWindow.Active = busy;
        if (busy)
            DisableButtons();
        else
            EnbaleButtonsMetadata();
    }

    void ShowBanners(bool shown) => localBanner.Active = cloudBanner.Active = shown;

    void DisableButtons() => uploadButton.Interactable = downloadButton.Interactable = false;

    /// <summary>Each way is open only when there is a save at its start.</summary>
    void EnbaleButtonsMetadata() =>
        (uploadButton.Interactable, downloadButton.Interactable) = (localMetaData is not null, cloudMetaData is not null);
}
