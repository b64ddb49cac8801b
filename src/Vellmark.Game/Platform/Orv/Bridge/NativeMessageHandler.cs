using System.Text;

namespace Orv;

/// <summary>Decodes the back end's replies on whatever thread brings them, and hands them to their receivers once a frame.</summary>
public sealed class NativeMessageHandler
{
    sealed record NativeMessage(
        int CallbackObject, int CallbackMethod, string ModuleIdentifier, string[] MessageArguments, byte[]? MessageData);

    static readonly WorldLocal<NativeMessageHandler> local = new(() => new NativeMessageHandler());

    readonly List<INativeMessageReceiver> registeredReceivers = [];
    readonly Lock messageLock = new();
    List<NativeMessage> bufferedMessages = [];
    List<NativeMessage> currentMessages = [];

    public static NativeMessageHandler Instance => local.Value;

    /// <summary>The receiver's id, counted from 1 and never used again.</summary>
    public static int RegisterMessageReceiver(INativeMessageReceiver receiver)
    {
        Instance.registeredReceivers.Add(receiver);
        return Instance.registeredReceivers.Count;
    }

    /// <summary>
    /// The function that the back end calls, from any thread. Each argument ends with a NUL byte; surplus ones are ignored.
    /// </summary>
    public void NativeMessageReceivedCallback(
        int callbackObject, int callbackMethod, ReadOnlySpan<byte> module, ReadOnlySpan<byte> arguments, int argumentCount,
            ReadOnlySpan<byte> data)
    {
        var texts = new List<string>();
        for (int end; texts.Count < argumentCount && (end = arguments.IndexOf((byte)0)) >= 0; arguments = arguments[(end + 1)..])
            texts.Add(Encoding.UTF8.GetString(arguments[..end]));
        var block = data.IsEmpty ? null : data.ToArray();
        FireNativeCallback(callbackObject, callbackMethod, Encoding.UTF8.GetString(module), [.. texts], block);
    }

    public void FireNativeCallback(int callbackObject, int callbackMethod, string moduleIdentifier, string[] arguments, byte[]? data = null)
    {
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
}
