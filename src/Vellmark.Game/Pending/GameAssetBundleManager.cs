/*
 * Throws NotImplementedException from Load and DoingAsyncLoad, rather than returning null or
 * false.
 */
namespace Vellmark;

public class GameAssetBundleManager
{
    public static T? Load<T>(AssetCategory category, string assetName) => throw new NotImplementedException();
    public static bool DoingAsyncLoad => throw new NotImplementedException();
}
