using static Orv.ContentManagement.AssetBundles.AssetBundleLifecycleMode;

namespace Orv.ContentManagement.AssetBundles;

/// <summary>Opens the catalogue's bundles after those they depend on, and closes them when nothing holds them.</summary>
/// <remarks>Closing a bundle never harms the assets that were loaded from it.</remarks>
public sealed partial class AssetBundleManager
{
    sealed record Request(string Name, string Path, BundleManifest Manifest, AssetBundleLifecycleMode Mode, bool InMemory);

    sealed record OpenBundle(AssetBundle Content, BundleManifest Manifest)
    {
        public bool IsManual;
        public int References;
    }

    static readonly WorldLocal<AssetBundleManager> instance = new(() => new());

    readonly Dictionary<string, OpenBundle> open = [];
    readonly Dictionary<string, Request> loadingOperations = [];

    // The bundles whose dependencies are being opened now, further up the same request.
    readonly HashSet<string> finishing = [];

    public static AssetBundleManager Instance => instance.Value;

    public static string GetBundleInDirectory(string decoratedBundleName, string bundleDir) => Path.Join(bundleDir, decoratedBundleName);

    /// <summary>The file of a listed bundle; the name may lack its pack's prefix.</summary>
    public string? GetBundlePath(string bundleName, bool throwError)
    {
        foreach (var dlc in DLCUtil.DLCs(includeBaseGame: true))
        {
            var prefix = DLCUtil.DLCBundlePrefix(dlc);
            var decorated = bundleName.StartsWith(prefix, StringComparison.Ordinal) ? bundleName : prefix + bundleName;
            if (DLCUtil.DLCStreamingAssetsPath(dlc) is { } folder && BundleContent.Instance.GetManifest(decorated) is not null)
                return GetBundleInDirectory(decorated, folder);
        }
        return throwError ? throw new FileNotFoundException("Could not find Bundle: " + bundleName) : null;
    }

    /// <summary>Whether the catalogue lists the bundle; its file is not looked at.</summary>
    public bool AssetBundleExists(string bundleName) => GetBundlePath(bundleName, throwError: false) is not null;

    public bool IsOpen(string bundleName) => open.ContainsKey(bundleName);

    public bool IsManual(string bundleName) => open.GetValueOrDefault(bundleName) is { IsManual: true };

    /// <summary>
    /// Opens a bundle now, finishing an asynchronous opening if one is under way. The first request fixes the life cycle.
    /// </summary>
    /// <remarks>A dependency that leads back to a bundle this request is still opening is passed over.</remarks>
    public void LoadAssetBundle(string bundleName, AssetBundleLifecycleMode lifecycleMode = MANUAL, bool cacheInMemory = false)
    {
        if (!IsOpen(bundleName) && !finishing.Contains(bundleName))
            Finish(Begin(bundleName, lifecycleMode, cacheInMemory));
    }

    public void LoadAssetBundles(IEnumerable<string> bundleNames, AssetBundleLifecycleMode lifecycleMode, bool cacheInMemory = false)
    {
        foreach (var name in bundleNames)
            LoadAssetBundle(name, lifecycleMode, cacheInMemory);
    }

    /// <summary>Opens a bundle and its dependencies, one a frame.</summary>
    public IEnumerable<Wait> LoadAssetBundleAsync(
        string bundleName, AssetBundleLifecycleMode lifecycleMode = MANUAL, bool cacheInMemory = false) =>
        LoadAssetBundleAsync(bundleName, lifecycleMode, cacheInMemory, []);

    public IEnumerable<Wait> LoadAssetBundlesAsync(
        IEnumerable<string> names, AssetBundleLifecycleMode lifecycleMode, bool cacheInMemory = false) =>
        names.SelectMany(name => LoadAssetBundleAsync(name, lifecycleMode, cacheInMemory));

    public void AddReference(string bundleName)
    {
        if (open.TryGetValue(bundleName, out var bundle))
            bundle.References++;
        else
            Log.Error($"Cannot add reference for bundle '{bundleName}'. It is not loaded");
    }

    public void ReleaseReference(string bundleName)
    {
        if (!open.TryGetValue(bundleName, out var bundle))
            Log.Error($"Cannot release reference for bundle '{bundleName}'. It is not loaded");
        else if (bundle.References == 0)
            Log.Error($"Cannot release reference for bundle '{bundleName}'. The reference count already is 0");
        else
            bundle.References--;
    }

    /// <summary>Lets go of a manual bundle and closes whatever is no longer held.</summary>
    public void UnloadAssetBundle(string bundleName)
    {
        if (loadingOperations.ContainsKey(bundleName))
        {
            Log.Error($"Trying to unload assetbundle '{bundleName}' while loading is still in progress");
        }
        else if (!IsManual(bundleName))
        {
            Log.Error($"Trying to unload assetbundle '{bundleName}' but it was not loaded as a manual bundle");
        }
        else
        {
            open[bundleName].IsManual = false;
            UnloadUnusedBundles();
        }
    }

    public void UnloadUnusedBundles()
    {
        while (open.Keys.FirstOrDefault(name => !IsHeld(name)) is { } unused)
        {
            Log.Info("Unloading AssetBundle " + unused);
            open.Remove(unused);
        }
    }

    bool IsHeld(string name) => open[name] is { IsManual: true } or { References: > 0 }
        || open.Values.Any(bundle => bundle.Manifest.Dependencies.Contains(name))
        || loadingOperations.Values.Any(request => request.Manifest.Dependencies.Contains(name));

    Request Begin(string name, AssetBundleLifecycleMode mode, bool inMemory)
    {
        if (loadingOperations.TryGetValue(name, out var pending))
            return pending;
        var path = GetBundlePath(name, throwError: true)!;
        var manifest = BundleContent.Instance.GetManifest(Path.GetFileName(path))!;
        return loadingOperations[name] = new Request(name, path, manifest, mode, inMemory);
    }

    /// <param name="above">The bundles that wait for this one within the same request.</param>
    IEnumerable<Wait> LoadAssetBundleAsync(string bundleName, AssetBundleLifecycleMode mode, bool inMemory, HashSet<string> above)
    {
        if (IsOpen(bundleName) || above.Contains(bundleName))
            yield break;
        var request = Begin(bundleName, mode, inMemory);
        HashSet<string> chain = [.. above, bundleName];
        foreach (var dependency in request.Manifest.Dependencies.Where(AssetBundleExists))
            yield return Wait.For(LoadAssetBundleAsync(dependency, REFERENCE_COUNTED, inMemory, chain));
        yield return Wait.NextFrame;
        if (loadingOperations.ContainsKey(bundleName))
            Finish(request);
    }

    void Finish(Request request)
    {
        loadingOperations.Remove(request.Name);
        finishing.Add(request.Name);
        try
        {
            LoadAssetBundles(request.Manifest.Dependencies, REFERENCE_COUNTED, request.InMemory);
        }
        finally
        {
            finishing.Remove(request.Name);
        }
        Log.Info("Loading Bundle: " + Path.GetFileName(request.Path));
        try
        {
            var content = request.InMemory
                ? new AssetBundle(new MemoryStream(File.ReadAllBytes(request.Path)))
                : AssetBundle.Open(request.Path);
            open[request.Name] = new OpenBundle(content, request.Manifest) { IsManual = request.Mode == MANUAL };
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Failed loading AssetBundle {request.Name} at path {request.Path}!");
        }
    }
}
