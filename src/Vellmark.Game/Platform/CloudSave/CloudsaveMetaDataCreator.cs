using System.Globalization;
using static Orv.CloudSaveManager;

namespace Vellmark.Platform;

/// <summary>Describes a save, local or in the cloud, in five short texts in the order of <see cref="Keys"/>.</summary>
public static class CloudsaveMetaDataCreator
{
    public static IReadOnlyList<string> Keys { get; } = ["Date", "Day", "Money", "StreetCred", "DovrinPoints"];

    static readonly WorldLocal<string?[]?> cloudMeta = new();
    static readonly WorldLocal<(int Day, int Money, int StreetCred, int DovrinPoints)> local = new();

    /// <summary>The local save's figures, as <see cref="GetMetaDataLocal"/> last read them.</summary>
    public static int Day => local.Value.Day;
    public static int Money => local.Value.Money;
    public static int StreetCred => local.Value.StreetCred;
    public static int DovrinPoints => local.Value.DovrinPoints;

    /// <summary>The cloud save's texts as last read successfully; null when the cloud holds none.</summary>
    public static string?[]? CloudMeta => cloudMeta.Value;

    static GameProgressSave Save => GameSaveManager.GameSave;

    /// <summary>Reads the save file afresh, with the running battle whose points the description shows.</summary>
    public static IEnumerable<Wait> ReloadLocalSave()
    {
        yield return Wait.ForCallback(done => Save.LoadSaveFile(_ => done()));
        if (Save.TacticsDay is not null)
            yield return Wait.ForCallback(done => Save.LoadContinue((_, _) => done()));
    }

    /// <summary>Takes the day, money, street cred and points of the local save, a saved battle's where there is one; false without a save.</summary>
    public static bool GetMetaDataLocal()
    {
        if (Save.LastProgress is not { } progress)
            return false;
        var header = (Save.TacticsDay ?? progress).HeaderData;
        local.Value = (header.Day, header.Money, header.StreetCred, Save.LoadedTacticsState?.DovrinPoints ?? header.DovrinPoints);
        return true;
    }

    /// <summary>Null without a local save. The date is the file's last write, in the culture's general date and time form.</summary>
    public static string[]? GetMetaDataLocalString()
    {
        if (Save.LastProgress is not { } progress || !GetMetaDataLocal())
            return null;
        var (month, day) = progress.HeaderData.Day == 0 ? ("Month10", 31) : ("Month11", Day);
        return
        [
            File.GetLastWriteTime(StandardStorageService.GetSaveFilePath()).ToString("G", CultureInfo.CurrentCulture),
            $"{TextDatabase.Localize(month)} {day}{TextDatabase.Localize("DayPostfix")}",
            $"{Money}",
            $"{StreetCred:+0;-0;0}",
            $"{DovrinPoints}",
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
