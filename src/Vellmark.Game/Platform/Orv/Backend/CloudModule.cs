/*
 * Serves cloud slots from local files. Calls that answer through the callback go through Serve,
 * which queues their work until Backend.Update runs it and then sends one reply with a result
 * code. SlotExists and the two setters answer at once instead. Init has to come first, because
 * until it sets the slot count no slot exists and nothing can be staged. An upload stages its
 * blocks, then SaveSlot writes them out.
 */
using static Orv.CloudSaveManager;

namespace Orv;

/// <summary>Keeps each cloud slot as one file in a folder, which the player may point at a synced drive.</summary>
/// <remarks>A slot file is the metadata block's length, the metadata block, then the data block.</remarks>
public sealed class CloudModule(Backend backend) : BackendModule(backend)
{
    const string Domain = "LocalFolder";

    /// <summary>
    /// Blocks waiting for SaveSlot, which takes them out when its request is served, not when it is
    /// called.
    /// </summary>
    readonly Dictionary<int, (byte[] MetaData, byte[] Data)> staged = [];
    int slotCount;

    /// <summary>
    /// A rooted preference replaces the data directory altogether, as Path.Combine does; a relative
    /// one lies beneath it.
    /// </summary>
    public static string Folder =>
        Path.Combine(Host.Current.DataDirectory, Preferences.CloudFolder is { Length: > 0 } folder ? folder : "Cloud");

    public static string PathOf(int slot) => Path.Combine(Folder, $"Slot{slot}.cloud");

    public void Init(int receiverIdentifier, int numSlots)
    {
        (Receiver, slotCount) = (receiverIdentifier, numSlots);
        Serve(CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED, 0, () => null);
    }

    public void GetAccountStatus() =>
        Serve(CallbackMethod.CALLBACK_FIRE_ON_ACCOUNT_STATUS_RECEIVED, (int)AccountStatus.AVAILABLE, () => null);

    public void Refresh() => Serve(CallbackMethod.CALLBACK_FIRE_ON_REFRESH_FINISHED, 0, () =>
    {
        Directory.CreateDirectory(Folder);
        return null;
    });

    public bool SlotExists(int slot) => slot < slotCount && File.Exists(PathOf(slot));

    /// <summary>
    /// Each setter keeps the other's staged half, so the two may come in either order.
    /// </summary>
    public bool SetMetaData(int slot, byte[] block) => Stage(slot, (block, Staged(slot).Data));

    public bool SetSaveData(int slot, byte[] block) => Stage(slot, (Staged(slot).MetaData, block));

    public void SaveSlot(int slot) => Serve(CallbackMethod.CALLBACK_FIRE_ON_SLOT_SAVED, slot, () =>
    {
        // The entry is removed before anything is checked or written, so after a failure both
        // blocks must be staged again.
        if (!staged.Remove(slot, out var blocks) || blocks.Data.Length == 0)
            throw new InvalidDataException("Nothing was staged for the slot.");
        byte[] file = [.. BitConverter.GetBytes(blocks.MetaData.Length), .. blocks.MetaData, .. blocks.Data];
        var result = StandardStorageService.Replace(PathOf(slot), file);
        return result == StorageResults.Success ? null : throw new IOException($"The slot could not be written: {result}.");
    });

    public void GetMetaData(int slot) => Serve(CallbackMethod.CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED, slot, () => Read(slot).MetaData);

    public void GetSaveData(int slot) => Serve(CallbackMethod.CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED, slot, () => Read(slot).Data);

    static (byte[] MetaData, byte[] Data) Read(int slot)
    {
        var file = new FileInfo(PathOf(slot)).Length <= MaxBlockBytes ? File.ReadAllBytes(PathOf(slot)) : [];
        // With a stored length of 3 in a 10-byte file, end is 7: bytes 4 to 6 are metadata and 7
        // to 9 data. Reading the length unsigned and adding as long turns a negative or huge value
        // into an end past the file, which is refused. A file too short for the length, or one
        // over the limit and so left unread, gets an end that can never fit.
        var end = file.Length < sizeof(int) ? long.MaxValue : sizeof(int) + (long)BitConverter.ToUInt32(file);
        return end <= file.Length ? (file[sizeof(int)..(int)end], file[(int)end..])
            : throw new InvalidDataException("The slot is damaged.");
    }

    (byte[] MetaData, byte[] Data) Staged(int slot) => staged.GetValueOrDefault(slot, ([], []));

    bool Stage(int slot, (byte[], byte[]) blocks)
    {
        if (slot < slotCount)
            staged[slot] = blocks;
        return slot < slotCount;
    }

    /// <summary>
    /// The argument goes back as the reply's last text: the slot, the account status or 0. The
    /// listed exceptions become result codes, so that these failures still get a reply. A missing
    /// slot file, for one, throws an IOException and answers SERVICE_UNAVAILABLE.
    /// </summary>
    void Serve(CallbackMethod method, int argument, Func<byte[]?> work) => Post(() =>
    {
        var (code, nativeCode, block) = (ResultCode.SUCCESS, 0, default(byte[]));
        try
        {
            block = work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            Log.Warning($"Cloud folder: {error.Message}");
            (code, nativeCode) = error switch
            {
                UnauthorizedAccessException => (ResultCode.PERMISSION_FAILURE, 0),
                InvalidDataException => (ResultCode.UNKNOWN_ERROR, Result.DamagedCode),
                _ => (ResultCode.SERVICE_UNAVAILABLE, error.HResult),
            };
        }
        Send(method, [$"{(int)code}", $"{nativeCode}", Domain, $"{argument}"], block);
    });
}
