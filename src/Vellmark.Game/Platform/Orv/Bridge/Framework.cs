namespace Orv;

/// <summary>Starts the bridge to the platform's back end, and pumps it once a frame.</summary>
public static class Framework
{
    static readonly WorldLocal<Node?> node = new();

    public static Node? GetGameObject() => node.Value;

    /// <summary>Only the first call does anything.</summary>
    public static void Init()
    {
        if (node.Value is not null)
            return;
        Backend.Current.RegisterCallback(NativeMessageHandler.Instance.NativeMessageReceivedCallback);
        LambdaReceiver.Instance.Initialize();
        node.Value = new Node("Orv::Framework").With(new FrameworkObject()).Spawn();
        node.Value.KeepAcrossScenes();
    }

    sealed class FrameworkObject : Component
    {
        protected override void OnUpdate()
        {
            Backend.Current.Update();
            NativeMessageHandler.Instance.ProcessMessages();
        }

        // An achievement won in the last frame must still reach its file.
        protected override void OnDestroy()
        {
            Backend.Current.Update();
            Backend.Current.Users.FlushFiles();
        }
    }
}
