namespace Vellmark.Platform;

/// <summary>Reads a bundle file on a pool thread, into a buffer of its own, and opens it.</summary>
public sealed class AssetBundleLoadAssetBundleAsyncOperation : AssetBundleLoadAssetOperation
{
    public AssetBundleLoadAssetBundleAsyncOperation(string assetBundlePath)
    {
        var file = Open(assetBundlePath);
        var buffer = new byte[file.Length];
        AssetBundle? bundle = null;
        World.Current.Jobs.Run(
            () =>
            {
                using (file)
                    file.ReadExactly(buffer);
                bundle = new AssetBundle(new AssetBundleStream(buffer, buffer.Length));
            },
            () =>
            {
                Finish(bundle);
                Completed?.Invoke(bundle);
            });
    }

    /// <summary>Raised with the bundle, or with null when the file was none.</summary>
    public event Action<AssetBundle?>? Completed;

    public AssetBundle? AssetBundle => Asset as AssetBundle;

    static FileStream Open(string path)
    {
        try
        {
            return File.OpenRead(path);
        }
        catch (IOException)
        {
            Log.Error("error loading asset bundle file: " + path);
            throw;
        }
    }
}
