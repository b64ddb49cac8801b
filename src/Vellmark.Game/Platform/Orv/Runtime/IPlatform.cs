namespace Orv;

/// <summary>Starts the user and store modules with the settings that a platform's back end needs.</summary>
public abstract class IPlatform
{
    public abstract string ID { get; }
    public abstract string Name { get; }

    /// <param name="customData">Further settings for the back end; none may repeat one of the platform's own.</param>
    public IEnumerable<Wait> InitUserManager(
        IReadOnlyDictionary<string, AchievementConfiguration> achievements, Action<bool> done,
        Dictionary<string, string>? customData = null)
    {
        var (manager, data) = (UserManager.Instance, new Dictionary<string, string>());
        SetUserManagerBackendData(data);
        foreach (var (key, value) in customData ?? [])
            data.Add(key, value);
        return Start(on => manager.InitFinished += on, off => manager.InitFinished -= off, () => manager.Init(data, achievements), done);
    }

    public IEnumerable<Wait> InitStoreManager(Action<bool> done)
    {
        var manager = StoreManager.Instance;
        var data = DLCUtil.DLCs(includeBaseGame: false)
            .ToDictionary(dlc => $"map.{StoreManagerExtensions.DlcToIdentifier(dlc)}", DLCStoreMapping.GetDlcIdentifier);
        SetStoreManagerBackendData(data);
        return Start(on => manager.InitFinished += on, off => manager.InitFinished -= off, () => manager.Init(data), done);
    }

    protected virtual void SetUserManagerBackendData(Dictionary<string, string> backendData) { }

    protected virtual void SetStoreManagerBackendData(Dictionary<string, string> backendData) { }

    static IEnumerable<Wait> Start(Action<Action<bool>> subscribe, Action<Action<bool>> unsubscribe, Action init, Action<bool> done)
    {
        bool? success = null;
        Action<bool> onReply = result => success = result;
        yield return Wait.For(Reply.Await(() => subscribe(onReply), init, () => success.HasValue, () => unsubscribe(onReply)));
        done(success == true);
    }
}
