/*
 * Sends requests about content packs to the back end's store module and turns its replies into
 * events. Init registers the manager for messages, hands over the settings and then starts the
 * module; replies come back through OnNativeMessageReceived, which picks the event by number.
 * LoadDlcAsync and UnloadDlcAsync tie a request to its reply by way of Await, while the queries
 * for state, progress, size and path return their answer directly. Callers with a pack number come
 * in through StoreManagerExtensions, which turns it into the store's name.
 */
namespace Orv;

/// <summary>The platform's store: the state of content packs, their loading, and the store's own screens.</summary>
public sealed class StoreManager : INativeMessageReceiver
{
    public enum CallbackMethod
    {
        /// <summary>
        /// Replies are matched by position, from 0 for a finished start to 3 for a closed store, so
        /// a name added in the middle would shift those after it.
        /// </summary>
        CALLBACK_FIRE_ON_INIT_FINISHED, CALLBACK_FIRE_ON_DLC_LOADED, CALLBACK_FIRE_ON_DLC_UNLOADED, CALLBACK_FIRE_ON_STORE_CLOSED,
    }

    public enum OpenStoreMode { DLC_LIST, DLC, GAME, OTHER_GAME }

    public readonly record struct OpenStoreOptions(OpenStoreMode Mode, string? DlcIdentifier, string? UserIdentifier);

    static readonly WorldLocal<StoreManager> local = new(() => new StoreManager());

    public static StoreManager Instance => local.Value;

    /// <summary>The id the bridge gave the manager when it was started.</summary>
    public int MessageReceiverId { get; private set; }

    public event Action<bool>? InitFinished;
    public event Action<string, bool>? DlcLoaded;
    public event Action<string, bool>? DlcUnloaded;
    public event Action<bool>? StoreClosed;

    static StoreModule NativeMethods => Backend.Current.Store;

    public void Init(Dictionary<string, string>? backendData)
    {
        // Registration comes first because the module's start needs the id; the settings go in
        // between, ahead of that start.
        MessageReceiverId = NativeMessageHandler.RegisterMessageReceiver(this);
        foreach (var (key, value) in backendData ?? [])
            NativeMethods.SetBackendData(key, value);
        NativeMethods.Init(MessageReceiverId);
    }

    public DlcInstallState GetDlcInstallState(string dlcIdentifier) => NativeMethods.GetDlcInstallState(dlcIdentifier);

    public float GetDlcDownloadProgress(string dlcIdentifier) => NativeMethods.GetDownload(dlcIdentifier).Progress;

    public long GetDlcDownloadSize(string dlcIdentifier) => NativeMethods.GetDownload(dlcIdentifier).Size;

    public string? GetDlcDataPath(string dlcIdentifier) => NativeMethods.GetDownload(dlcIdentifier).Path;

    public void LoadDlc(string dlcIdentifier) => NativeMethods.LoadDlc(dlcIdentifier);

    public void UnloadDlc(string dlcIdentifier) => NativeMethods.UnloadDlc(dlcIdentifier);

    public void OpenStore(OpenStoreOptions options) => NativeMethods.OpenStore(options);

    public IEnumerable<Wait> LoadDlcAsync(string dlcIdentifier, Action<string, bool>? done) =>
        Await(dlcIdentifier, LoadDlc, on => DlcLoaded += on, off => DlcLoaded -= off, done);

    public IEnumerable<Wait> UnloadDlcAsync(string dlcIdentifier, Action<string, bool>? done) =>
        Await(dlcIdentifier, UnloadDlc, on => DlcUnloaded += on, off => DlcUnloaded -= off, done);

    public void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData)
    {
        // A reply without arguments becomes an empty array, so below a missing pack name is read
        // as an empty string and a missing result as null.
        var arguments = messageArguments ?? [];
        switch ((CallbackMethod)callbackMethod)
        {
            case CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED:
                InitFinished?.Invoke(InteropUtil.StringToBool(arguments.ElementAtOrDefault(0)));
                break;
            case CallbackMethod.CALLBACK_FIRE_ON_DLC_LOADED:
                DlcLoaded?.Invoke(arguments.ElementAtOrDefault(0) ?? "", InteropUtil.StringToBool(arguments.ElementAtOrDefault(1)));
                break;
            case CallbackMethod.CALLBACK_FIRE_ON_DLC_UNLOADED:
                DlcUnloaded?.Invoke(arguments.ElementAtOrDefault(0) ?? "", InteropUtil.StringToBool(arguments.ElementAtOrDefault(1)));
                break;
            case CallbackMethod.CALLBACK_FIRE_ON_STORE_CLOSED:
                StoreClosed?.Invoke(InteropUtil.StringToBool(arguments.ElementAtOrDefault(0)));
                break;
            default:
                Log.Error($"Unknown Callback Method: {callbackMethod}");
                break;
        }
    }

    /// <summary>
    /// An iterator, so neither the subscription nor the request happens until the result is
    /// enumerated.
    /// </summary>
    static IEnumerable<Wait> Await(
        string dlc, Action<string> request, Action<Action<string, bool>> subscribe, Action<Action<string, bool>> unsubscribe,
        Action<string, bool>? done)
    {
        bool? success = null;
        // Replies about other packs leave the value alone: while waiting for A, a reply of B and
        // true keeps it null, but A and false sets it to false, which counts as answered.
        Action<string, bool> onReply = (identifier, result) => success = identifier == dlc ? result : success;
        yield return Wait.For(
            Reply.Await(() => subscribe(onReply), () => request(dlc), () => success.HasValue, () => unsubscribe(onReply)));
        done?.Invoke(dlc, success == true);
    }
}
