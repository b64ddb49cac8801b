namespace Orv;

/// <summary>A base for a manager that lives as a component of the framework's node and reports to a list of listeners.</summary>
public abstract class AbstractManager<TSelf, TListener> : Component, INativeMessageReceiver
    where TSelf : AbstractManager<TSelf, TListener>, new()
{
    public static TSelf Instance => Framework.GetGameObject()?.GetOrAdd<TSelf>()
        ?? throw new InvalidOperationException("Framework must be initialized before creating manager instances");

    readonly List<TListener> defaultDelegates = [];
    int receiverIdentifier;

    public bool IsInitialized { get; protected set; }

    public void Init()
    {
        if (!IsInitialized)
            receiverIdentifier = NativeMessageHandler.RegisterMessageReceiver(this);
    }

    public int GetReceiverId() => receiverIdentifier;

    public IReadOnlyList<TListener> GetDelegates() => defaultDelegates;

    /// <summary>Lists a listener once; none is ignored.</summary>
    public void AddDelegate(TListener? listener)
    {
        if (listener is not null && !defaultDelegates.Contains(listener))
            defaultDelegates.Add(listener);
    }

    public void RemoveDelegate(TListener? listener)
    {
        if (listener is not null)
            defaultDelegates.Remove(listener);
    }

    public void RemoveDelegates() => defaultDelegates.Clear();

    public abstract void OnNativeMessageReceived(
        int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData);
}
