namespace Vellmark.Persistence;

/// <summary>The one way from scene to scene: behind a fade, with the loading overlay up.</summary>
public static class GameLevelManager
{
    public const string MapScene = "VellmarkMap";

    const float OverlaySeconds = 1;

    /// <summary>Where in the shared tactics content each level's list of shader variants lies, named after the level.</summary>
    const string ShaderVariantsFolder = "Assets/AssetBundles/TacticsShared/ShaderVariants/";

    static readonly WorldLocal<bool> loading = new();
    static readonly WorldLocal<bool> testStart = new();
    static readonly WorldLocal<GameDifficulties> nextDifficulty = new();

    /// <summary>From the request until the new scene is let in.</summary>
    public static bool IsLoading => loading.Value;

    /// <summary>
    /// A scene load is under way, or a saved campaign is being read to resume in one: a control that would load a scene does
    /// nothing meanwhile.
    /// </summary>
    public static bool IsBusy => IsLoading || GameManager.Initializing;

    /// <summary>The difficulty chosen for a new game; the first mission takes it and sets it back.</summary>
    public static GameDifficulties NextGameDifficulty { get => nextDifficulty.Value; set => nextDifficulty.Value = value; }

    /// <summary>A level was opened directly and no new game has been asked for since, so even the first mission is practice.</summary>
    public static ref bool IsTestStart => ref testStart.Value;

    /// <param name="beforeLoadCallback">Runs in the dark, while the old scene still stands.</param>
    public static void LoadLevel(string levelName, CheckpointTypes checkpoint = CheckpointTypes.None, Action? beforeLoadCallback = null)
    {
        if (IsLoading)
        {
            Log.Error("Still loading a scene, cannot start loading: " + levelName);
            return;
        }
        loading.Value = true;
        ScreenFade.FadeOut();
        ScreenFade.ToggleCarAnimation(true);
        CoroutineScheduler.RunCoroutine(Load(levelName, checkpoint, beforeLoadCallback));
    }

    /// <summary>Drops the campaign on the way out of it: last of all, since the old scene runs on behind the fade.</summary>
    public static void LeaveGame(string levelName) => LoadLevel(levelName, beforeLoadCallback: GameManager.GameOver);

    public static void LoadNewGame(GameDifficulties difficulty) =>
        LoadLevel(VellmarkMapLocations.Bank.GetSceneName(),
            beforeLoadCallback: () => (NextGameDifficulty, IsTestStart) = (difficulty, false));

    public static void LoadTestStart(string levelName) => LoadLevel(levelName, beforeLoadCallback: () => IsTestStart = true);

    /// <summary>Loads the scene that a saved campaign goes on in: its unfinished mission, or else the city map.</summary>
    public static void LoadGameLevel(GameState state) =>
        LoadLevel(state.Tactics is { Location: not VellmarkMapLocations.None, IsFinished: false } mission
            ? mission.Location.GetSceneName()
            : MapScene);

    /// <summary>Closes the levels' bundles once nothing is loading.</summary>
    public static IEnumerable<Wait> UnloadTacticsBundles()
    {
        yield return Wait.While(() => IsLoading || GameAssetBundleManager.DoingAsyncLoad);
        yield return Wait.NextFrame;
        GameAssetBundleManager.UnloadAllSceneBundles();
        yield return Wait.While(() => IsLoading || GameAssetBundleManager.DoingAsyncLoad);
        yield return Wait.NextFrame;
    }

    static IEnumerable<Wait> Load(string levelName, CheckpointTypes checkpoint, Action? beforeLoad)
    {
        try
        {
            foreach (var step in Switch(levelName, checkpoint, beforeLoad))
                yield return step;
        }
        finally
        {
            // A load that broke off halfway must not refuse every later one.
            if (loading.Value)
                GiveUp();
        }
    }

    static IEnumerable<Wait> Switch(string levelName, CheckpointTypes checkpoint, Action? beforeLoad)
    {
        // Real time: the game speed is reset only after this wait, and a load asked for while the game stands still must go on.
        yield return Wait.RealSeconds(OverlaySeconds);
        GameSpeedManager.InstanceOrNull?.UnlockSpeed();
        GameSpeedManager.InstanceOrNull?.ResetGameSpeed();
        GameSettings.ClearDisabledParticlesEffectsList();
        if (Begin(levelName) is not { } scene)
            yield break;

        yield return Wait.ForCallback(done => ScreenFade.FadeOut(done));
        if (checkpoint != CheckpointTypes.None)
            yield return Wait.ForCallback(done => GameSaveManager.SaveGame(callback: _ => done()));

        if (GameAssetBundleManager.IsHeld(AssetCategory.TacticsShared))
            GameAssetBundleManager.UnloadAssetBundle(AssetCategory.TacticsShared);
        World.Current.Log.Guard(beforeLoad);
        InputManager.CurrentMapCategory = InputMapCategories.Default;
        scene.AllowActivation = true;
        CustomCursor.FadeIn();
        loading.Value = false;
    }

    /// <summary>Has the level's shader variants made while the screen is dark, so that its first frames do not stall on them.</summary>
    static void PrewarmShaders(string levelName)
    {
        ShaderVariantCollection? variants;
        try
        {
            variants = GameAssetBundleManager.Load<ShaderVariantCollection>(
                AssetCategory.TacticsShared, ShaderVariantsFolder + levelName + ShaderVariantCollection.Extension);
        }
        catch (ContentException error)
        {
            // A faulty list costs only the first frames' smoothness.
            Log.Error(error.Message);
            variants = null;
        }
        Log.Info(string.Format("Prewarming shaders for {0}: {1}", levelName, variants is not null));
        if (variants is null)
            return;
        variants.WarmUp();
        Log.Info("====PREWARMED SHADERS====");
    }

    /// <summary>Asks for the scene and holds it back. When there is no such scene, the player gets the old one back.</summary>
    static SceneLoad? Begin(string levelName)
    {
        try
        {
            var started = Time.RealNow;
            var scene = GameAssetBundleManager.LoadSceneAsync(levelName);
            scene.AllowActivation = false;
            scene.Completed += () =>
            {
                Log.Info($"======================= loaded the level in: {Time.RealNow - started} seconds");
                PrewarmShaders(levelName);
            };
            return scene;
        }
        catch (FileNotFoundException error)
        {
            Log.Exception(error);
            GiveUp();
            return null;
        }
    }

    /// <summary>Gives the player the old scene back.</summary>
    static void GiveUp()
    {
        loading.Value = false;
        ScreenFade.ToggleCarAnimation(false);
        ScreenFade.FadeIn();
    }
}
