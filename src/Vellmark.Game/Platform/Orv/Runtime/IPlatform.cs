namespace Orv;

/// <summary>Starts the user and store modules with the settings that a platform's back end needs.</summary>
public abstract class IPlatform
{
    public abstract string ID { get; }
    public abstract string Name { get; }

    /// <summary>Starts the user module once a task waits for it; the result says whether the module reported a start.</summary>
    /// <param name="customData">Further settings for the back end; none may repeat one of the platform's own.</param>
    public AsyncOp<bool> InitUserManager(
        IReadOnlyDictionary<string, AchievementConfiguration> achievements, Dictionary<string, string>? customData = null)
    {
        var (manager, data) = (UserManager.Instance, new Dictionary<string, string>());
        SetUserManagerBackendData(data);
        foreach (var (key, value) in customData ?? [])
            data.Add(key, value);
        return Start(on => manager.InitFinished += on, off => manager.InitFinished -= off, () => manager.Init(data, achievements));
    }

    /// <summary>Starts the store module once a task waits for it; the result says whether the module reported a start.</summary>
    public AsyncOp<bool> InitStoreManager()
    {
        var manager = StoreManager.Instance;
        var data = DLCUtil.DLCs(includeBaseGame: false)
            .ToDictionary(dlc => $"map.{StoreManagerExtensions.DlcToIdentifier(dlc)}", DLCStoreMapping.GetDlcIdentifier);
        SetStoreManagerBackendData(data);
        return Start(on => manager.InitFinished += on, off => manager.InitFinished -= off, () => manager.Init(data));
    }

    protected virtual void SetUserManagerBackendData(Dictionary<string, string> backendData) { }

    protected virtual void SetStoreManagerBackendData(Dictionary<string, string> backendData) { }

    static AsyncOp<bool> Start(Action<Action<bool>> subscribe, Action<Action<bool>> unsubscribe, Action init)
    {
        var operation = new AsyncOp<bool>();
        operation.Coroutine = Work();
        return operation;

        IEnumerable<Wait> Work()
        {
            bool? success = null;
            Action<bool> onReply = result => success = result;
            yield return Wait.For(Reply.Await(() => subscribe(onReply), init, () => success.HasValue, () => unsubscribe(onReply)));
            operation.Complete(success == true);
        }
    }
}
