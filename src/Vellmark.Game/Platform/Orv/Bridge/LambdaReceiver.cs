/*
 * Keeps one callback per method number and calls it when a reply with that number comes in.
 * Initialize registers the receiver with NativeMessageHandler, whose ProcessMessages then delivers
 * the replies to it.
 */
namespace Orv;

/// <summary>A receiver that routes replies by their method number to stored callbacks.</summary>
public sealed class LambdaReceiver : INativeMessageReceiver
{
    static readonly WorldLocal<LambdaReceiver> local = new(() => new LambdaReceiver());

    /// <summary>A stored callback; a one-shot one is removed once it has answered.</summary>
    sealed record LambdaReceiverData(Action<string?[]?, byte[]?> Callback, bool IsOneShot);

    readonly Dictionary<int, LambdaReceiverData> registeredReceivers = [];
    int receiverIdentifier;

    public static LambdaReceiver Instance => local.Value;

    public void Initialize()
    {
        // Ids count from 1, so 0 means not yet registered, and a repeated call keeps the first id.
        if (receiverIdentifier <= 0)
            receiverIdentifier = NativeMessageHandler.RegisterMessageReceiver(this);
    }

    /// <summary>
    /// A second callback for the same method replaces the first.
    /// </summary>
    public void AddReceiver(int method, Action<string?[]?, byte[]?> callback, bool isOneShot) =>
        registeredReceivers[method] = new(callback, isOneShot);

    public void RemoveReceiver(int method) => registeredReceivers.Remove(method);

    public void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData)
    {
        // A reply whose method has no callback is dropped.
        if (!registeredReceivers.TryGetValue(callbackMethod, out var entry))
            return;
        entry.Callback(messageArguments, binaryData);
        if (entry.IsOneShot)
            RemoveReceiver(callbackMethod);
    }
}
