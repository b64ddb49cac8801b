using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>Describes a save, local or in the cloud, in five short texts in the order of <see cref="Keys"/>.</summary>
public static class CloudsaveMetaDataCreator
{
    public static IReadOnlyList<string> Keys { get; } = ["Date", "Day", "Money", "StreetCred", "DovrinPoints"];

    static readonly WorldLocal<string?[]?> cloudMeta = new();

    static GameProgressSave Save => GameSaveManager.GameSave;

    /// <summary>Reads the save file afresh, with the running battle whose points the description shows.</summary>
    public static IEnumerable<Wait> ReloadLocalSave()
    {
        yield return Wait.ForCallback(done => Save.LoadSaveFile(_ => done()));
        if (Save.TacticsDay is not null)
            yield return Wait.ForCallback(done => Save.LoadContinue((_, _) => done()));
    }

    /// <summary>The day, money, street cred and points of the local save, a saved battle's where there is one; null without a save.</summary>
    public static (int Day, int Money, int StreetCred, int DovrinPoints)? GetMetaDataLocal()
    {
        if (Save.LastProgress is not { } progress)
            return null;
        var header = (Save.TacticsDay ?? progress).HeaderData;
        return (header.Day, header.Money, header.StreetCred, Save.LoadedTacticsState?.DovrinPoints ?? header.DovrinPoints);
    }

    /// <summary>Null without a local save.</summary>
    public static string[]? GetMetaDataLocalString()
    {
        if (Save.LastProgress is not { } progress || GetMetaDataLocal() is not { } local)
            return null;
        var (month, day) = progress.HeaderData.Day == 0 ? ("Month10", 31) : ("Month11", local.Day);
        return
        [
            $"{File.GetLastWriteTime(StandardStorageService.GetSaveFilePath()):yyyy-MM-dd HH:mm:ss}",
            $"{TextDatabase.Localize(month)} {day}{TextDatabase.Localize("DayPostfix")}",
            $"{local.Money}",
            $"{local.StreetCred:+0;-0;0}",
            $"{local.DovrinPoints}",
        ];
    }

    public static Dictionary<string, string> GetMetaDataForCloud() => Keys.Zip(GetMetaDataLocalString() ?? []).ToDictionary();

    /// <summary>Calls back with the cloud save's texts, or null when the slot has none.</summary>
    public static IEnumerable<Wait> RequestCloudMetaData(Action<Result, string?[]?> callback) =>
        CloudSavePlatformManager.Instance.GetCloudMetaDataRoutine(result =>
        {
            var metaData = CloudSavePlatformManager.Instance.GetCloudMetaData();
            string?[]? texts = metaData is null ? null : [.. Keys.Select(key => metaData.GetValueOrDefault(key))];
            // A failed read leaves the texts of the last good one.
            if (result.IsSuccess)
                cloudMeta.Value = texts;
            callback(result, texts);
        }, 0);

    /// <summary>The cloud save's texts as last read successfully.</summary>
    public static string?[]? GetMetaDataCloud() => cloudMeta.Value;
}
