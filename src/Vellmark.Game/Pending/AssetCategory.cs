/*
 * Exposes two static categories; reading either one throws NotImplementedException.
 */
namespace Vellmark;

public class AssetCategory
{
    public static AssetCategory Sounds => throw new NotImplementedException();
    public static AssetCategory Music => throw new NotImplementedException();
}
