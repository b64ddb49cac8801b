namespace Orv;

/// <summary>One service of the <see cref="Backend"/>, answering to the receiver that started it.</summary>
public abstract class BackendModule(Backend backend)
{
    public Dictionary<string, string> BackendData { get; } = [];

    public void SetBackendData(string key, string value) => BackendData[key] = value;

    protected int Receiver { get; set; }

    protected void Post(Action request) => backend.Post(request);

    /// <summary>Answers now; for requests that are being served.</summary>
    protected void Send(Enum method, string[] arguments, byte[]? data = null) =>
        backend.Send(Receiver, Convert.ToInt32(method), GetType().Name, arguments, data);

    protected void PostReply(Enum method, params string[] arguments) => Post(() => Send(method, arguments));
}
