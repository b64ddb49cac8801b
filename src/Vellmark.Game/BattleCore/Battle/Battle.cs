namespace Vellmark.BattleCore;

/// <summary>The root of a mission's scene, through which everything in it reaches everything else.</summary>
public sealed partial class Battle : SceneSingleton<Battle>
{
    static readonly WorldLocal<bool> isInTacticsMode = new();
    static readonly WorldLocal<bool> playing = new();

    // The level sets these before the scene wakes.
    public BattleGrid Grid = null!;
    public BattleStartData StartData = new();
    public BaseTacticsMission Mission = null!;
    public TacticsTutorial? TacticsTutorial;
    public TacticsCamera CameraController = null!;
    public TacticsMusicManager MusicPlayer = null!;
    public TacticsFogOfWar FogOfWar = null!;
    public TacticsRoomLighting RoomLighting = null!;
    public TacticsLighting? Lighting;
    public Vector3 IntroStart;

    /// <summary>Without it the intro ends on the first cop to move.</summary>
    public Vector3? IntroEnd;

    /// <summary>0 for no limit.</summary>
    public int MaxTurns;

    public int MaxOffensiveEnemies = 6;
    public int MaxCarefulEnemies = 6;

    /// <summary>Roof k lies at k - 1; an id that no roof claimed leaves a gap.</summary>
    public TacticsRoof?[] Roofs = [];

    /// <summary>A mission's scene is running.</summary>
    public static bool IsInTacticsMode { get => isInTacticsMode.Value; set => isInTacticsMode.Value = value; }

    /// <summary>A battle has started and its mission has not yet ended.</summary>
    public static bool Playing { get => playing.Value; set => playing.Value = value; }

    public TacticsScreenUI TacticsUI { get; private set; } = null!;
    public TacticsInputManager InputManager { get; private set; } = null!;
    public PhaseController PhaseController { get; private set; } = null!;
    public Battleground Battleground { get; private set; } = null!;

    /// <summary>Null until the set-up has finished.</summary>
    public TacticsStateManager? StateManager { get; private set; }

    /// <summary>Everything has been created.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The first turn has begun, or a saved battle was loaded.</summary>
    public bool GameStarted { get; private set; }

    /// <summary>No campaign sent this squad: it is a test or horde start, which never touches the player's save.</summary>
    public bool IsTestMode { get; private set; }

    public int DovrinPoints { get; set; }

    /// <summary>The ids of the notes read so far, in order.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>Brings a fresh copy of a battle template into the scene.</summary>
    public static T Spawn<T>(string templateName) where T : Component
    {
        var component = GameAssetBundleManager.LoadPrefab<T>(AssetCategory.TacticsShared, templateName);
        component.Node.Spawn();
        return component;
    }

    /// <summary>Takes the running battle off the screen before its level is loaded again.</summary>
    public static void GetReadyForLevelReload()
    {
        if (InstanceOrNull is not { } battle)
            return;
        battle.DisableAllObjects();
        foreach (var part in (Component?[])[battle.CameraController, battle.TacticsUI, battle.InputManager])
        {
            part?.Node.Active = false;
            part?.Node.Destroy();
        }
    }

    public void AddNote(string id)
    {
        if (!Notes.Contains(id))
            Notes.Add(id);
    }

    public void SetRoof(int id, TacticsRoof roof)
    {
        if (id < 1)
        {
            Log.Error($"Trying to set a roof to invalid ID: {id}");
            return;
        }
        if (Roofs.Length < id)
            Array.Resize(ref Roofs, id);
        Roofs[id - 1] = roof;
    }

    public void DisableAllRoofs() => Array.ForEach(Roofs, roof => roof?.Node.Active = false);

    /// <summary>Hides all of the scene but the HUD and any story scene.</summary>
    public void DisableAllObjects()
    {
        CameraController.Node.Active = false;
        foreach (var node in World.Current.Scene.Root.Children.ToList())
        {
            if (!node.SurvivesSceneLoads && node.Get<TacticsUIHandler>() is null && node.Get<StorySceneObjectPlayer>() is null)
                node.Active = false;
        }
    }

    // The graphics options stand as the menu, the map or the options window applied them: a mission start leaves them be.
    protected override void OnStart() => StartTask(Run());

    protected override void OnUpdate()
    {
        if (!GameStarted || GameLevelManager.IsLoading || !GameManager.GameInitialized)
            return;
        if (!PauseMenu.IsVisible)
            GameManager.State.Tactics.Time += Time.Delta;
        UpdateWeather();
    }

    protected override void OnDestroy()
    {
        if (IsTestMode && GameManager.GameInitialized)
            GameManager.State.Tactics.Clear(false);
        IsInTacticsMode = Playing = false;
    }
}
