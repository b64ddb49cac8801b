/*
 * Answers store requests with posted replies: starting up reports success, while loading,
 * unloading and opening the store report false.
 */
using static Orv.StoreManager;

namespace Orv;

/// <summary>A store with nothing for sale: no pack can be downloaded and no store screen opens.</summary>
public sealed class StoreModule(Backend backend) : BackendModule(backend)
{
    public void Init(int receiverIdentifier)
    {
        Receiver = receiverIdentifier;
        PostReply(CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED, InteropUtil.BoolToString(true));
    }

    /// <summary>
    /// For a pack "x" the key looked up is "map.x"; a pack with that key is known but never counts
    /// as installed, and one without it is UNKNOWN.
    /// </summary>
    public DlcInstallState GetDlcInstallState(string dlc) =>
        BackendData.ContainsKey($"map.{dlc}") ? DlcInstallState.NOT_INSTALLED : DlcInstallState.UNKNOWN;

    /// <summary>
    /// The default is a null path with zero progress and size, whichever pack is asked for.
    /// </summary>
    public (string? Path, float Progress, long Size) GetDownload(string dlc) => default;

    public void LoadDlc(string dlc) => PostReply(CallbackMethod.CALLBACK_FIRE_ON_DLC_LOADED, dlc, InteropUtil.BoolToString(false));

    public void UnloadDlc(string dlc) => PostReply(CallbackMethod.CALLBACK_FIRE_ON_DLC_UNLOADED, dlc, InteropUtil.BoolToString(false));

    public void OpenStore(OpenStoreOptions options) =>
        PostReply(CallbackMethod.CALLBACK_FIRE_ON_STORE_CLOSED, InteropUtil.BoolToString(false));
}
