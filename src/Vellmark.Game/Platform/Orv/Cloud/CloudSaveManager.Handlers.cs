/*
 * Raises the typed event that matches each answer, and registers the manager for replies when it
 * starts. Decoded replies and refused requests alike end in Announce, which raises Answered before
 * the typed event. Register runs from Init, once the slot count has been checked.
 */
namespace Orv;

/// <summary>The manager's typed events, one for each kind of answer, and the slots it was started with.</summary>
public sealed partial class CloudSaveManager
{
    public delegate void InitFinishedHandler(Result result);
    public delegate void AccountStatusReceivedHandler(Result result, AccountStatus accountStatus);
    public delegate void RefreshFinishedHandler(Result result);
    public delegate void SlotSavedHandler(Result result, int slot);
    public delegate void SlotDeletedHandler(Result result, int slot);
    /// <summary>
    /// The table is null when the answer carried no block, as after a reply that could not be
    /// decoded.
    /// </summary>
    public delegate void SlotMetaDataReceivedHandler(Result result, int slot, Dictionary<string, string>? metaData);
    public delegate void SlotDataReceivedHandler(Result result, int slot, byte[]? data);

    /// <summary>A numbered slot of the platform's; it holds nothing on this side.</summary>
    public sealed record CloudSaveSlot;

    CloudSaveSlot[] slots = [];

    public event InitFinishedHandler? InitFinished;
    public event AccountStatusReceivedHandler? AccountStatusReceived;
    public event RefreshFinishedHandler? RefreshFinished;
    public event SlotSavedHandler? SlotSaved;
    public event SlotDeletedHandler? SlotDeleted;
    public event SlotMetaDataReceivedHandler? SlotMetaDataReceived;
    public event SlotDataReceivedHandler? SlotDataReceived;

    /// <summary>The id the bridge gave the manager when it was last started.</summary>
    public int MessageReceiverId { get; private set; }

    public IReadOnlyList<CloudSaveSlot> Slots => slots;

    void Announce(Answer answer)
    {
        // Request listens here, so a waiting task has its reply recorded before the typed handlers
        // run.
        Answered?.Invoke(answer);
        // The method decides what the argument means: 1 is AVAILABLE for an account status, but
        // slot 1 for a saved slot.
        var (result, argument) = (answer.Result, answer.Argument);
        switch (answer.Method)
        {
            case CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED: InitFinished?.Invoke(result); break;
            case CallbackMethod.CALLBACK_FIRE_ON_ACCOUNT_STATUS_RECEIVED:
                AccountStatusReceived?.Invoke(result, (AccountStatus)argument);
                break;
            case CallbackMethod.CALLBACK_FIRE_ON_REFRESH_FINISHED: RefreshFinished?.Invoke(result); break;
            case CallbackMethod.CALLBACK_FIRE_ON_SLOT_SAVED: SlotSaved?.Invoke(result, argument); break;
            case CallbackMethod.CALLBACK_FIRE_ON_SLOT_DELETED: SlotDeleted?.Invoke(result, argument); break;
            case CallbackMethod.CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED:
                // The block is parsed only when someone has subscribed, and an empty one gives an
                // empty table instead of null.
                SlotMetaDataReceived?.Invoke(result, argument, answer.Block is null ? null : ParseMetaData(answer.Block));
                break;
            case CallbackMethod.CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED: SlotDataReceived?.Invoke(result, argument, answer.Block); break;
        }
    }

    /// <summary>
    /// The count must not be negative, or Range throws; Init lets only positive ones through.
    /// </summary>
    int Register(int numSlots)
    {
        slots = [.. Enumerable.Range(0, numSlots).Select(_ => new CloudSaveSlot())];
        // Each start adds the manager to the handler's list again and takes a new id; an earlier
        // id still leads to this same manager.
        return MessageReceiverId = NativeMessageHandler.RegisterMessageReceiver(this);
    }
}
