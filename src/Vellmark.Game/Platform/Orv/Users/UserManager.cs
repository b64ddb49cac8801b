namespace Orv;

/// <summary>The platform's users: who they are, their sign-in and their achievements.</summary>
public sealed partial class UserManager : INativeMessageReceiver
{
    /// <summary>The numbers of the module's replies.</summary>
    public enum CallbackMethods
    {
        CALLBACK_FIRE_ON_INIT_FINISHED, CALLBACK_FIRE_ON_USER_SELECTED, CALLBACK_FIRE_ON_SIGNIN, CALLBACK_FIRE_ON_SIGNOUT,
        CALLBACK_FIRE_ON_AVATAR_RECEIVED, CALLBACK_FIRE_ON_ACHIEVEMENTS_RECEIVED, CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED,
        CALLBACK_FIRE_ON_CONTROLLER_PAIRING_CHANGED,
    }

    static readonly WorldLocal<UserManager> local = new(() => new UserManager());

    readonly Dictionary<string, Profile> userProfiles = [];
    bool isInitialized;
    bool isInitializing;

    public static UserManager Instance => local.Value;

    /// <summary>The id the bridge gave the manager when it was started.</summary>
    public int ReceiverIdentifier { get; private set; }

    /// <summary>By the game's own name for each achievement.</summary>
    public IReadOnlyDictionary<string, AchievementConfiguration> AchievementConfiguration { get; private set; } =
        new Dictionary<string, AchievementConfiguration>();

    /// <summary>Null before the module has started, or when the platform has no user.</summary>
    public Profile? DefaultUser { get => field ??= isInitialized ? ReadDefaultUser() : null; set; }

    public event Action<bool>? InitFinished;
    public event Action<Profile?>? AvatarReceived;
    public event Action<Profile?>? AchievementsReceived;
    public event Action<Profile?, bool>? AchievementsUIClosed;
    public event Action<Profile?, ulong>? UserSelected;
    public event Action<Profile?, bool>? UserSignIn;
    public event Action<Profile?, bool>? UserSignOut;

    /// <summary>With the controller, its new user and its previous one.</summary>
    public event Action<ulong, Profile?, Profile?>? ControllerPairingChanged;

    static UserModule NativeMethods => Backend.Current.Users;

    public void Init(IReadOnlyDictionary<string, string> backendData, IReadOnlyDictionary<string, AchievementConfiguration> achievements)
    {
        if (isInitialized || isInitializing)
            return;
        (isInitializing, AchievementConfiguration) = (true, achievements);
        ReceiverIdentifier = NativeMessageHandler.RegisterMessageReceiver(this);
        foreach (var (key, value) in backendData)
            NativeMethods.SetBackendData(key, value);
        string[] remoteAchievements = [.. achievements.Values.Select(achievement => achievement.RemoteIdentifier)];
        InitFinished += OnInitFinished;
        isInitialized = NativeMethods.Init(ReceiverIdentifier, remoteAchievements);
    }

    /// <remarks>
    /// Heard once per start, after whoever listened before the start was asked for: a report that comes when no start waits
    /// for one changes nothing.
    /// </remarks>
    void OnInitFinished(bool success)
    {
        InitFinished -= OnInitFinished;
        (isInitializing, isInitialized) = (false, success);
    }

    /// <summary>Finds or creates a profile, and pairs the controller with it unless that is 0.</summary>
    public Profile? UpdateProfile(string identifier, string userName, ulong controllerId)
    {
        if (identifier == "" || userName == "")
            return null;
        userProfiles.TryAdd(identifier, new Profile(this, identifier, userName));
        userProfiles[identifier].AddController(controllerId);
        return userProfiles[identifier];
    }

    public void OnNativeMessageReceived(int callbackMethod, string moduleIdentifier, string?[]? messageArguments, byte[]? binaryData)
    {
        // An argument the reply left out is absent, and then no pattern below that needs it matches.
        var arguments = messageArguments ?? [];
        var user = arguments is [string id, ..] ? userProfiles.GetValueOrDefault(id) : null;
        switch ((CallbackMethods)callbackMethod, arguments)
        {
            case (CallbackMethods.CALLBACK_FIRE_ON_INIT_FINISHED, _):
                InitFinished?.Invoke(InteropUtil.StringToBool(arguments.FirstOrDefault()));
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_USER_SELECTED, [string identifier, string name, string controller, ..]):
                user = UpdateProfile(identifier, name, ulong.Parse(controller));
                UserSelected?.Invoke(user, ulong.Parse(controller));
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_USER_SELECTED, _):
                UserSelected?.Invoke(null, 0);
                break;
            // A sign-in or sign-out reply without its user and its result is malformed: the bridge logs it, and nobody hears it.
            case (CallbackMethods.CALLBACK_FIRE_ON_SIGNIN, _):
                UserSignIn?.Invoke(user, InteropUtil.StringToBool(ResultOf(arguments)));
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_SIGNOUT, _):
                UserSignOut?.Invoke(user, InteropUtil.StringToBool(ResultOf(arguments)));
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_AVATAR_RECEIVED, _):
                if (binaryData is not null && arguments is [_, string width, string height, ..])
                    user?.UpdateAvatar(int.Parse(width), int.Parse(height), binaryData);
                AvatarReceived?.Invoke(user);
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_RECEIVED, _):
                user?.UpdateAchievements(arguments.Skip(1).Select(argument => argument ?? ""));
                AchievementsReceived?.Invoke(user);
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED, [_, var success]) when user is not null:
                AchievementsUIClosed?.Invoke(user, InteropUtil.StringToBool(success));
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_ACHIEVEMENTS_UI_CLOSED, _):
                AchievementsUIClosed?.Invoke(null, false);
                break;
            case (CallbackMethods.CALLBACK_FIRE_ON_CONTROLLER_PAIRING_CHANGED,
                [string controller, string newId, string newName, string oldId, string oldName, ..]):
                MoveController(ulong.Parse(controller), UpdateProfile(newId, newName, 0), UpdateProfile(oldId, oldName, 0));
                break;
        }
    }

    static string? ResultOf(string?[] arguments) =>
        arguments.Length >= 2 ? arguments[1]
        : throw new InvalidDataException($"A reply needs a user and a result, not {arguments.Length} arguments");

    /// <remarks>Taken from the previous user before it is given to the new one, who may be the same: it stays with him.</remarks>
    void MoveController(ulong controller, Profile? newUser, Profile? previousUser)
    {
        previousUser?.RemoveController(controller);
        newUser?.AddController(controller);
        ControllerPairingChanged?.Invoke(controller, newUser, previousUser);
    }

    Profile? ReadDefaultUser()
    {
        if (NativeMethods.GetDefaultUser() is not [var identifier, var name, .. var controllers])
            return null;
        var user = UpdateProfile(identifier, name, 0);
        foreach (var controller in controllers)
            user?.AddController(ulong.Parse(controller));
        return user;
    }
}
