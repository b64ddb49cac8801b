/*
 * Exposes storage outcomes as static properties of a class, so they cannot serve as constant case
 * labels; reading one throws NotImplementedException.
 */
namespace Vellmark;

public class StorageResults
{
    public static StorageResults Success => throw new NotImplementedException();
    public static StorageResults FileNotFound => throw new NotImplementedException();
    public static StorageResults FileCorrupted => throw new NotImplementedException();
}
