using System.Text;

namespace Orv;

/// <summary>Decodes the back end's replies on whatever thread brings them, and hands them to their receivers once a frame.</summary>
public sealed class NativeMessageHandler
{
    /// <summary>The scratch buffer's first size; it only ever grows.</summary>
    public const int InitialMessageBufferSize = 32_768;

    sealed record NativeMessage(
        int CallbackObject, int CallbackMethod, string ModuleIdentifier, string?[]? MessageArguments, byte[]? MessageData);

    static readonly WorldLocal<NativeMessageHandler> local = new(() => new NativeMessageHandler());

    readonly List<INativeMessageReceiver> registeredReceivers = [];
    readonly Lock messageLock = new();
    // Replies arrive on the back end's threads, where no world is current, so the log is taken along from the start.
    readonly LogBook log = World.Current.Log;
    readonly Lock decodeLock = new();
    byte[] messageBuffer = new byte[InitialMessageBufferSize];
    List<NativeMessage> bufferedMessages = [];
    List<NativeMessage> currentMessages = [];

    public static NativeMessageHandler Instance => local.Value;

    public int MessageBufferSize => messageBuffer.Length;

    /// <summary>The receiver's id, counted from 1 and never used again.</summary>
    public static int RegisterMessageReceiver(INativeMessageReceiver receiver)
    {
        Instance.registeredReceivers.Add(receiver);
        return Instance.registeredReceivers.Count;
    }

    /// <summary>
    /// The function that the back end calls, from any thread. The arguments are as many as the count says; each ends with a
    /// NUL byte, those that no terminator closes stay absent, and surplus ones are ignored.
    /// </summary>
    public void NativeMessageReceivedCallback(
        int callbackObject, int callbackMethod, ReadOnlySpan<byte> module, ReadOnlySpan<byte> arguments, int argumentCount,
            ReadOnlySpan<byte> data)
    {
        string moduleIdentifier;
        string?[]? texts = null;
        // One scratch buffer serves every thread, so decodings take turns.
        lock (decodeLock)
        {
            moduleIdentifier = Encoding.UTF8.GetString(Scratch(module));
            if (argumentCount > 0 && !arguments.IsEmpty)
                texts = Split(Scratch(arguments), argumentCount);
        }
        FireNativeCallback(callbackObject, callbackMethod, moduleIdentifier, texts, data.IsEmpty ? null : data.ToArray());
    }

    public void FireNativeCallback(
        int callbackObject, int callbackMethod, string moduleIdentifier, string?[]? arguments, byte[]? data = null)
    {
        if (callbackObject == 0)
            return;
        lock (messageLock)
            bufferedMessages.Add(new NativeMessage(callbackObject, callbackMethod, moduleIdentifier, arguments, data));
    }

    public void ProcessMessages()
    {
        lock (messageLock)
            (bufferedMessages, currentMessages) = (currentMessages, bufferedMessages);
        foreach (var (id, method, module, arguments, data) in currentMessages)
        {
            try
            {
                registeredReceivers.ElementAtOrDefault(id - 1)?.OnNativeMessageReceived(method, module, arguments, data);
            }
            catch (Exception error)
            {
                Log.Error($"Failed to process message ({id}/{method}): {error.Message}\n{error.StackTrace}");
            }
        }
        currentMessages.Clear();
    }

    static string?[] Split(ReadOnlySpan<byte> block, int count)
    {
        var texts = new string?[count];
        for (int next = 0, end; next < count && (end = block.IndexOf((byte)0)) >= 0; block = block[(end + 1)..])
            texts[next++] = Encoding.UTF8.GetString(block[..end]);
        return texts;
    }

    /// <summary>Copies a block into the scratch buffer, doubling the buffer first when the block does not fit.</summary>
    ReadOnlySpan<byte> Scratch(ReadOnlySpan<byte> block)
    {
        if (block.Length > messageBuffer.Length)
        {
            var size = messageBuffer.Length;
            while (size < block.Length)
                size *= 2;
            log.Write(new(LogLevel.Warning, "WARNING: Need to realloc native message buffer!"));
            messageBuffer = new byte[size];
        }
        block.CopyTo(messageBuffer);
        return messageBuffer.AsSpan(0, block.Length);
    }
}
