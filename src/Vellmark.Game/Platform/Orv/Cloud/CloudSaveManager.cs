using System.IO.Compression;
using System.Text;

namespace Orv;

/// <summary>The platform's numbered cloud slots, each a block of data and a table of metadata. Both travel gzipped.</summary>
/// <remarks>Every request is a task that calls back once, with an error when the reply cannot be decoded.</remarks>
public sealed partial class CloudSaveManager : INativeMessageReceiver
{
    /// <summary>No block may inflate to more than this.</summary>
    public const int MaxBlockBytes = 128 << 20;

    /// <param name="Argument">The slot, or the account's status.</param>
    public sealed record Answer(CallbackMethod Method, Result Result, int Argument = 0, byte[]? Block = null);

    static readonly WorldLocal<CloudSaveManager> local = new(() => new CloudSaveManager());

    public static CloudSaveManager Instance => local.Value;

    /// <summary>Raised for every reply, its block already inflated.</summary>
    public event Action<Answer>? Answered;

    static CloudModule NativeMethods => Backend.Current.Cloud;

    public static byte[] Compress(byte[] data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(data);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The block is not gzip, or inflates beyond the limit.</exception>
    public static byte[] Decompress(byte[] compressed, int limit = MaxBlockBytes)
    {
        using var gzip = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var data = new MemoryStream();
        var chunk = new byte[1 << 16];
        for (int read; (read = gzip.Read(chunk)) > 0; data.Write(chunk, 0, read))
        {
            if (data.Length + read > limit)
                throw new InvalidDataException($"The block inflates to more than {limit} bytes.");
        }
        return data.ToArray();
    }

    public IEnumerable<Wait> InitAsync(int numSlots, InitFinishedHandler? done) => Request(
        CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED, IsValidCount(numSlots), null, () => Init(numSlots),
        answer => done?.Invoke(answer.Result));

    public IEnumerable<Wait> RefreshAsync(RefreshFinishedHandler? done) =>
        Request(CallbackMethod.CALLBACK_FIRE_ON_REFRESH_FINISHED, true, null, Refresh, answer => done?.Invoke(answer.Result));

    public IEnumerable<Wait> GetAccountStatusAsync(AccountStatusReceivedHandler? done) => Request(
        CallbackMethod.CALLBACK_FIRE_ON_ACCOUNT_STATUS_RECEIVED, true, null, GetAccountStatus,
        answer => done?.Invoke(answer.Result, (AccountStatus)answer.Argument));

    /// <summary>Writes what <see cref="SetSlotMetaData"/> and <see cref="SetSlotData"/> have staged.</summary>
    public IEnumerable<Wait> SaveSlotAsync(int slot, SlotSavedHandler? done) =>
        Request(CallbackMethod.CALLBACK_FIRE_ON_SLOT_SAVED, IsValid(slot), slot, () => SaveSlot(slot),
            answer => done?.Invoke(answer.Result, slot));

    /// <summary>Starts the manager with this many slots; the answer comes through <see cref="InitFinished"/>, at once for none.</summary>
    public void Init(int numSlots)
    {
        if (IsValidCount(numSlots))
            NativeMethods.Init(Register(numSlots), numSlots);
        else
            Announce(new Answer(CallbackMethod.CALLBACK_FIRE_ON_INIT_FINISHED, Result.Failed));
    }

    /// <summary>The answer comes through <see cref="RefreshFinished"/>.</summary>
    public void Refresh() => NativeMethods.Refresh();

    /// <summary>The answer comes through <see cref="AccountStatusReceived"/>.</summary>
    public void GetAccountStatus() => NativeMethods.GetAccountStatus();

    /// <summary>Writes what has been staged; the answer comes through <see cref="SlotSaved"/>, at once for a bad slot.</summary>
    public void SaveSlot(int slot) => Ask(slot, CallbackMethod.CALLBACK_FIRE_ON_SLOT_SAVED, NativeMethods.SaveSlot);

    public IEnumerable<Wait> GetSlotMetaDataAsync(int slot, SlotMetaDataReceivedHandler? done) => Request(
        CallbackMethod.CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED, IsValid(slot), slot, () => GetSlotMetaData(slot),
        answer => done?.Invoke(answer.Result, slot, answer.Block is null ? null : ParseMetaData(answer.Block)));

    public IEnumerable<Wait> GetSlotDataAsync(int slot, SlotDataReceivedHandler? done) => Request(
        CallbackMethod.CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED, IsValid(slot), slot, () => GetSlotData(slot),
        answer => done?.Invoke(answer.Result, slot, answer.Block));

    /// <summary>Asks for a slot's metadata; the answer comes through <see cref="Answered"/>, at once for a bad slot.</summary>
    public void GetSlotMetaData(int slot) => Ask(slot, CallbackMethod.CALLBACK_FIRE_ON_SLOT_METADATA_RECEIVED, NativeMethods.GetMetaData);

    /// <summary>Asks for a slot's save data; the answer comes through <see cref="Answered"/>, at once for a bad slot.</summary>
    public void GetSlotData(int slot) => Ask(slot, CallbackMethod.CALLBACK_FIRE_ON_SLOT_DATA_RECEIVED, NativeMethods.GetSaveData);

    public bool SlotExists(int slot) => IsValid(slot) && NativeMethods.SlotExists(slot);

    public bool SetSlotData(int slot, byte[] saveData) => IsValid(slot) && NativeMethods.SetSaveData(slot, Compress(saveData));

    public bool SetSlotMetaData(int slot, IReadOnlyDictionary<string, string> metaData)
    {
        const string Invalid = @"contains an invalid character. Invalid characters are '=' and '\n'";
        var text = string.Concat(metaData.Select(entry => $"{entry.Key}={entry.Value}\n"));
        return IsValid(slot)
            && metaData.All(entry => Require(IsPlain(entry.Key), $"Key \"{entry.Key}\" {Invalid}")
                && Require(IsPlain(entry.Value), $"Value \"{entry.Value}\" (Key: \"{entry.Key}\") {Invalid}"))
            && NativeMethods.SetMetaData(slot, Compress(Encoding.UTF8.GetBytes(text)));

        static bool IsPlain(string part) => !part.AsSpan().ContainsAny('=', '\n');
    }

    public void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData)
    {
        var method = (CallbackMethod)callbackMethod;
        if (!Enum.IsDefined(method))
            return;
        var arguments = messageArguments ?? [];
        _ = int.TryParse(arguments.ElementAtOrDefault(3), out var argument);
        var answer = new Answer(method, Result.Damaged, argument);
        try
        {
            if (arguments is not [string code, string nativeCode, string domain, ..])
                throw new FormatException("The reply lacks one of its three results.");
            var result = new Result((ResultCode)int.Parse(code), int.Parse(nativeCode), domain);
            answer = new Answer(method, result, argument, binaryData is null ? null : Decompress(binaryData));
        }
        catch (Exception error) when (error is FormatException or OverflowException or IndexOutOfRangeException or InvalidDataException)
        {
            Log.Warning($"The cloud's reply {method} could not be decoded: {error.Message}");
        }
        Announce(answer);
    }

    void Ask(int slot, CallbackMethod answer, Action<int> request)
    {
        if (IsValid(slot))
            request(slot);
        else
            Announce(new Answer(answer, Result.Failed, slot));
    }

    static bool IsValidCount(int numSlots) =>
        Require(numSlots > 0, $"Number of slots was {numSlots}. The number of slots has to be > 0");

    static bool IsValid(int slot) => Require(slot >= 0, $"Slot id was {slot}. Slot id has to be >= 0");

    static bool Require(bool condition, string complaint)
    {
        if (!condition)
            Log.Error(complaint);
        return condition;
    }

    static Dictionary<string, string> ParseMetaData(byte[] block)
    {
        var metaData = new Dictionary<string, string>();
        foreach (var line in Encoding.UTF8.GetString(block).Split('\n'))
        {
            if (line.Split('=') is [var key, var value, ..])
                metaData[key] = value;
        }
        return metaData;
    }

    IEnumerable<Wait> Request(CallbackMethod method, bool isValid, int? slot, Action request, Action<Answer> done)
    {
        Answer? reply = null;
        void OnAnswer(Answer answer) => reply ??= answer.Method == method && (slot is null || slot == answer.Argument) ? answer : null;

        // A refused request never reaches the back end, and is answered at once.
        if (!isValid)
            Announce(new Answer(method, Result.Failed, slot ?? 0));
        else
            yield return Wait.For(Reply.Await(() => Answered += OnAnswer, request, () => reply is not null, () => Answered -= OnAnswer));
        done(reply ?? new Answer(method, Result.Failed));
    }
}
