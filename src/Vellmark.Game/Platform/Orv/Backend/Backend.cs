using System.Text;

namespace Orv;

/// <summary>The desktop's platform services: one local user, files for achievements and the cloud slot, and no network.</summary>
/// <remarks>Requests are served in order off the main thread, by a pool thread that answers through the registered callback.</remarks>
public sealed class Backend
{
    static readonly WorldLocal<Backend> local = new(() => new Backend());

    readonly List<Action> requests = [];
    NativeCallback? callback;

    Backend() => (Users, Cloud, Store, ExpansionFiles) = (new(this), new(this), new(this), new(this));

    public static Backend Current => local.Value;

    public UserModule Users { get; }
    public CloudModule Cloud { get; }
    public StoreModule Store { get; }
    public ExpansionFileModule ExpansionFiles { get; }

    public void RegisterCallback(NativeCallback nativeCallback) => callback = nativeCallback;

    /// <summary>Serves the requests made since the last call and waits for that, so that a reply's frame never depends on timing.</summary>
    public void Update()
    {
        if (requests.Count > 0)
            ServeRequests();
    }

    internal void Post(Action request) => requests.Add(request);

    internal void Send(int receiver, int method, string module, string[] arguments, byte[]? data) => callback?.Invoke(
        receiver, method, Encoding.UTF8.GetBytes(module),
        Encoding.UTF8.GetBytes(string.Concat(arguments.Select(argument => argument + '\0'))), arguments.Length, data);

    void ServeRequests()
    {
        var (log, batch) = (World.Current.Log, requests.ToArray());
        requests.Clear();
        BackgroundJobs.RunAndWait(() => Array.ForEach(batch, log.Guard));
    }
}
