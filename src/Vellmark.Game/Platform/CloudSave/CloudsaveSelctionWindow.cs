using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>Shows the local save and the cloud's side by side, and copies one over the other.</summary>
public sealed partial class CloudsaveSelctionWindow : BaseWindowSingleton<CloudsaveSelctionWindow>
{
    const int DayRow = 1;

    readonly Label[] localLabels = new Label[CloudsaveMetaDataCreator.Keys.Count];
    readonly Label[] cloudLabels = new Label[CloudsaveMetaDataCreator.Keys.Count];
    Node loadingWindow = null!;
    Label folder = null!;
    Selectable uploadButton = null!;
    Selectable downloadButton = null!;
    string?[]? localMetaData;
    string?[]? cloudMetaData;

    /// <summary>The menu to reload after a download.</summary>
    public MainMenu? MainMenu { get; set; }

    static CloudSavePlatformManager Cloud => CloudSavePlatformManager.Instance;

    public override void Open()
    {
        base.Open();
        folder.Text = string.Format(Localize("Cloud_Folder"), Orv.CloudModule.Folder);
        SetBusy(true);
        StartTask(Connect());
    }

    public void UploadButtonFunction() => Ask("Cloud_Confirm_Upload", Transfer(Cloud.UploadSave, isDownload: false));

    public void DownloadButtonFunction() => Ask("Cloud_Confirm_Download", Transfer(Cloud.DownloadSave, isDownload: true));

    /// <summary>A transfer is seen through, so that the menu never shows a save that has been replaced.</summary>
    public override void Close()
    {
        if (!loadingWindow.Active)
            base.Close();
    }

    static string Localize(string id) => TextDatabase.Localize(id, true);

    static Wait Await(Action<Action<Result>> request, Action<Result> keep) => Wait.ForCallback(done => request(keep + (_ => done())));

    static string MessageFor(Result result) => result.ResultCode switch
    {
        ResultCode.UNKNOWN_ERROR when result.NativeCode == Result.DamagedCode => Localize("Cloud_Damaged"),
        ResultCode.UNKNOWN_ERROR => $"{Localize("Cloud_Unknown_Error")}\nErrorCode: {result.NativeCode}",
        ResultCode.NOT_AUTHENTICATED => Localize("Cloud_Not_Authenticated_Android"),
        ResultCode.ACCOUNT_RESTRICTED or ResultCode.PERMISSION_FAILURE => Localize("Cloud_Permission_Failure"),
        ResultCode.CONFLICT => Localize("Cloud_Conflict"),
        ResultCode.QUOTA_EXCEEDED => Localize("Cloud_Quota_Exeeded"),
        ResultCode.NETWORK_FAILURE => Localize("Cloud_Network_Failure"),
        ResultCode.NETWORK_UNAVAILABLE => Localize("Cloud_Network_Unavailable"),
        ResultCode.SERVER_ERROR or ResultCode.SERVICE_UNAVAILABLE => Localize("Cloud_Server_Error"),
        _ => Localize("Cloud_Unknown_Error"),
    };

    static void CheckErrorCode(Result result) => NotificationWindow.Instance.Show(Localize("Cloud_Error_Header"), MessageFor(result));

    static void Fill(Label[] labels, string?[]? texts, string placeholder)
    {
        for (var row = 0; row < labels.Length; row++)
            labels[row].Text = texts is not null ? texts[row] ?? "" : row == DayRow ? placeholder : "";
    }

    void Ask(string questionId, IEnumerable<Wait> transfer) => ConfirmationWindow.Instance.Show(Localize(questionId), accepted =>
    {
        if (accepted)
            StartTask(transfer);
    });

    IEnumerable<Wait> Connect()
    {
        var result = Result.Success;
        yield return Wait.For(CloudsaveMetaDataCreator.ReloadLocalSave());
        yield return Await(Cloud.CheckAccountStatus, answer => result = answer);
        if (result.IsSuccess)
            yield return Await(Cloud.RefreshSlots, answer => result = answer);
        var unreachable = !result.IsSuccess;
        if (!unreachable)
            yield return Wait.For(RefreshMetaInformation(answer => result = answer));
        yield return Wait.Until(() => CompletelyOpen);
        SetBusy(false);
        if (result.IsSuccess)
            yield break;
        NotificationWindow.Instance.CloseCloudsave = unreachable;
        CheckErrorCode(result);
    }

    IEnumerable<Wait> Transfer(Action<Action<Result>> start, bool isDownload)
    {
        var result = Result.Success;
        var successId = isDownload ? "Cloud_Success_Download" : "Cloud_Success_Upload";
        SetBusy(true);
        yield return Await(start, answer => result = answer);
        if (result.IsSuccess && isDownload)
        {
            yield return Wait.For(CloudsaveMetaDataCreator.ReloadLocalSave());
            MainMenu?.ReloadMenu();
        }
        if (result.IsSuccess)
            yield return Wait.For(RefreshMetaInformation(answer => result = answer));
        SetBusy(false);
        if (result.IsSuccess)
            NotificationWindow.Instance.Show(Localize("Cloud_Success_Header"), Localize(successId));
        else
            CheckErrorCode(result);
    }

    // A damaged slot still leaves the local column filled, so that an upload can mend it.
    IEnumerable<Wait> RefreshMetaInformation(Action<Result> done) => CloudsaveMetaDataCreator.RequestCloudMetaData((result, texts) =>
    {
        (localMetaData, cloudMetaData) = (CloudsaveMetaDataCreator.GetMetaDataLocalString(), texts);
        FillInfos(localMetaData, cloudMetaData);
        done(result);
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

    void DisableButtons() => uploadButton.Interactable = downloadButton.Interactable = false;

    /// <summary>Each way is open only when there is a save at its start.</summary>
    void EnbaleButtonsMetadata() =>
        (uploadButton.Interactable, downloadButton.Interactable) = (localMetaData is not null, cloudMetaData is not null);
}
