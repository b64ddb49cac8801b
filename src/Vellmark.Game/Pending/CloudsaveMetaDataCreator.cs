/*
 * Throws NotImplementedException from each member, so nothing here yields keys or metadata.
 */
namespace Vellmark;

public class CloudsaveMetaDataCreator
{
    public static IReadOnlyList<string> Keys => throw new NotImplementedException();
    /// <summary>
    /// Contains no yield, so it throws at the call itself and not at the first step of the
    /// sequence.
    /// </summary>
    public static IEnumerable<Wait> ReloadLocalSave() => throw new NotImplementedException();
    public static IEnumerable<Wait> RequestCloudMetaData(Action<Orv.CloudSaveManager.Result, string?[]?> callback) => throw new NotImplementedException();
    public static string[]? GetMetaDataLocalString() => throw new NotImplementedException();
    public static Dictionary<string, string> GetMetaDataForCloud() => throw new NotImplementedException();
}
