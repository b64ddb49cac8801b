/*
 * Starts the user module, settles the main profile and signs it in when that is allowed.
 * Initialize runs InitUserManager, which builds the achievement map and may go on to SignIn; only
 * afterwards does it ask for achievements and register with AchievementsManager. MainProfile is
 * the state shared with the achievement methods, whose updates and resets do nothing while it is
 * null. UserBlockedSignIn carries a failed sign-in over to the next start.
 */
using Orv;

namespace Vellmark.Platform;

/// <summary>Signs the platform's user in at start-up, and reports that user's achievements.</summary>
public sealed partial class MobilePlatformServiceManager : SceneSingleton<MobilePlatformServiceManager>, IAchievementService
{
    /// <summary>
    /// Keyed by the enum member's name. GenerateAchievementMap replaces it whole, and
    /// OnAchievementsReceived walks its keys to report progress.
    /// </summary>
    Dictionary<string, AchievementConfiguration> achievementConfigurations = [];

    /// <summary>
    /// Not null does not mean signed in: SignIn sets it after a failed attempt too. Check
    /// IsUserSignedIn for that.
    /// </summary>
    public UserManager.Profile? MainProfile { get; private set; }
    public bool IsUserSignedIn => MainProfile is { IsSignedIn: true };

    static UserManager Users => UserManager.Instance;

    /// <summary>
    /// Starts the user module and signs in, unless the player refused that before. Without a user the game goes on signed out.
    /// </summary>
    public IEnumerable<Wait> Initialize()
    {
        Framework.Init();
        Backend.Current.Users.AchievementScreen = closed => AchievementsWindow.Instance.OpenWithCallback(closed);
        yield return Wait.For(InitUserManager());
        Log.Info("Init user manager done");
        // Subscribed before the request, so that an answer arriving at once is not missed. The
        // handler removes itself after the first answer.
        Users.AchievementsReceived += OnAchievementsReceived;
        MainProfile?.RequestAchievements();
        AchievementsManager.RegisterService(this);
    }

    /// <summary>Signs a profile in, or the default user; a failure is remembered, so that the next start does not ask again.</summary>
    public IEnumerable<Wait> SignIn(UserManager.Profile? profile = null)
    {
        profile ??= Users.DefaultUser;
        Log.Info("SERVICES_Start sign in process");
        if (profile is { IsSignedIn: true })
            Log.Info("SERVICES_User is already signed in");
        // Leaves both MainProfile and UserBlockedSignIn as they were, since nothing was asked of
        // the player.
        if (profile is null or { IsSignedIn: true })
            yield break;

        // Null means no answer yet. An answer about another profile leaves the value alone, so the
        // wait goes on until this profile's own result comes.
        bool? success = null;
        void OnSignIn(UserManager.Profile? user, bool result) => success = user == profile ? result : success;
        // The arguments are how to subscribe, ask, test for the answer and unsubscribe.
        yield return Wait.For(Reply.Await(() => Users.UserSignIn += OnSignIn, Request, Arrived, () => Users.UserSignIn -= OnSignIn));

        Preferences.UserBlockedSignIn = success != true;
        if (success == true)
        {
            Log.Info("SERVICES_User allows sign in");
            // OnUserSignedOut removes itself when it runs, so each successful sign-in has to
            // attach it again.
            Users.UserSignOut += OnUserSignedOut;
            Log.Info("Initialize CloudSave");
            // Cloud saves are set up before this routine assigns MainProfile and ends, so whoever
            // waits on SignIn finds that step done.
            yield return Wait.For(CloudSavePlatformManager.Instance.Init());
        }
        else
        {
            Log.Warning("SignIn failed");
        }
        MainProfile = profile;
        Log.Info($"MainProfile: {profile.Name}");

        void Request()
        {
            Log.Info("SERVICES_Profile sign in");
            profile.SignIn();
        }

        bool Arrived()
        {
            if (!success.HasValue)
                Log.Info("SERVICES_Wait...");
            return success.HasValue;
        }
    }

    IEnumerable<Wait> InitUserManager()
    {
        Log.Info("SERVICES_Init User Manager");
        var map = GenerateAchievementMap();
        Log.Info("SERVICES_SignIn...");
        var start = Users.InitAsync(map);
        yield return start;
        Log.Info("SERVICES_SignIn2...");
        if (!start.Result)
        {
            Log.Error("UserManager.Init failed!");
            Host.Current.Quit();
            // Quit may return before the program ends; this endless wait keeps Initialize from
            // going on without a user module.
            yield return Wait.Until(() => false);
        }

        Log.Info("SERVICES_SignIn Done");
        Log.Info("SERVICES_Sign in Profile");
        MainProfile = Users.DefaultUser;
        Log.Info($"SERVICES_Is profile signed in ({MainProfile?.IsSignedIn})");
        if (Preferences.UserBlockedSignIn)
            Log.Info("SERVICES_User blocks sign in");
        // A blocked sign-in, a missing user and one already signed in all end here, and Initialize
        // goes on with the profile as it is.
        if (Preferences.UserBlockedSignIn || MainProfile is null or { IsSignedIn: true })
        {
            Log.Warning("SERVICES_Dont try to sign in");
            yield break;
        }
        Log.Info("SERVICES_Should try sign in");
        yield return Wait.For(SignIn(MainProfile));
    }

    Dictionary<string, AchievementConfiguration> GenerateAchievementMap()
    {
        Log.Info("SERVICES_Set up achievement map");
        // ToDictionary throws on a repeated key, so PlatformOrder may list an achievement only
        // once. LegShots, for example, becomes the key "LegShots" with 20 steps.
        return achievementConfigurations = AchievementsExtensions.PlatformOrder
            .ToDictionary(each => each.ToString(), each => new AchievementConfiguration(each.ToString(), each.TotalSteps()));
    }

    static void OnUserSignedOut(UserManager.Profile? profile, bool success)
    {
        Log.Info($"User signed out: {profile?.Name}");
        // Signing out is not a refusal: clearing the flag lets the next start try to sign in
        // again.
        Preferences.UserBlockedSignIn = false;
        Users.UserSignOut -= OnUserSignedOut;
    }
}
