namespace Vellmark.Platform;

/// <summary>Loads the level in a bundle file, and holds it back until its activation is allowed.</summary>
/// <remarks>A file that holds no level ends the operation with an error, and <see cref="Completed"/> is not raised.</remarks>
public sealed class AssetBundleLoadSceneAsyncOperation : AssetBundleLoadOperation
{
    SceneLoad? sceneLoad;
    bool failed;

    public AssetBundleLoadSceneAsyncOperation(string sceneFilePath) =>
        new AssetBundleLoadAssetBundleAsyncOperation(sceneFilePath).Completed += bundle =>
        {
            if (bundle?.Files is [var level, ..])
            {
                Follow(World.Current.Scene.LoadAsync(level.Name, () => DeclaredAssets.BuildLevel(level)), bundle);
            }
            else
            {
                Log.Error("There is no level in the bundle file " + sceneFilePath);
                failed = true;
            }
        };

    AssetBundleLoadSceneAsyncOperation(SceneLoad load) => Follow(load, null);

    public event Action<AssetBundle?>? Completed;

    public bool AllowSceneActivation
    {
        get;
        set
        {
            field = value;
            sceneLoad?.AllowActivation = value;
        }
    }

    public override bool IsDone => failed || sceneLoad is { IsDone: true };

    public static AssetBundleLoadSceneAsyncOperation LoadDirectly(string sceneName) => new(ResourceUtil.LoadSceneAsync(sceneName));

    void Follow(SceneLoad load, AssetBundle? bundle)
    {
        sceneLoad = load;
        load.AllowActivation = AllowSceneActivation;
        load.Completed += () => Completed?.Invoke(bundle);
    }
}
