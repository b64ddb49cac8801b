namespace Orv;

/// <summary>A base for a manager that lives as a component of the framework's node and reports to a list of listeners.</summary>
public abstract class AbstractManager<TSelf, TListener> : Component, INativeMessageReceiver
    where TSelf : AbstractManager<TSelf, TListener>, new()
{
    public static TSelf Instance => Framework.GetGameObject()?.GetOrAdd<TSelf>()
        ?? throw new InvalidOperationException("Framework must be initialized before creating manager instances");

    public bool IsInitialized { get; protected set; }
    public int ReceiverId { get; private set; }
    public HashSet<TListener> Delegates { get; } = [];

    public void Init()
    {
        if (!IsInitialized)
            ReceiverId = NativeMessageHandler.RegisterMessageReceiver(this);
    }

    public abstract void OnNativeMessageReceived(
        int callbackMethod, string moduleIdentifier, string[] messageArguments, byte[]? binaryData);
}
