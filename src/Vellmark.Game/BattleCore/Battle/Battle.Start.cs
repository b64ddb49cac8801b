/*
 * Takes a battle from the waking of its scene to its first turn. Run, started by OnStart, waits
 * for the game manager, makes sure of a squad and has InitializeTactics build the controllers, HUD
 * and units. It then branches: a record that FaultIn rejects sends the player to the menu, a sound
 * one is restored by LoadFromSavedState, and without one the intro plays and StartTheGame begins
 * the turns. The steps pass their results on through the battle's own properties, so each must
 * come after those it reads from.
 */
namespace Vellmark.BattleCore;

public sealed partial class Battle
{
    const float IntroSeconds = 5;

    /// <summary>Takes the squad's points from the campaign and begins the first turn.</summary>
    public void StartTheGame()
    {
        // RestoreGameForLoading also comes through here; LoadFromSavedState, which follows it,
        // then replaces these points with the saved ones.
        DovrinPoints = Mission.IsHordeMode ? GameParametersDatabase.Instance.InitialDovrinPointsHordeMode : GameManager.State.DovrinPoints;
        Battleground.UpdateAllRoofs();
        PhaseController.StartGame();
        // OnUpdate returns early until GameStarted is set, so mission time and the change of
        // weather begin to count only from here.
        GameStarted = Playing = true;
        TacticsUI.StartGame();
    }

    IEnumerable<Wait> Run()
    {
        var began = Time.RealNow;
        IsInTacticsMode = true;
        StartWeather();
        TacticsCallOuts.ResetSoundTimings();
        TacticsDatabase.Preload();
        // MusterSquad decides by GameManager.GameInitialized, which must not be read while the
        // manager is still starting up.
        yield return Wait.While(() => GameManager.Initializing);

        MusterSquad();
        var saved = GameSaveManager.GameSave.LoadedTacticsState;
        yield return Wait.For(InitializeTactics(saved));
        Log.Info($"======================= initialized tactics in: {Time.RealNow - began:0.00} seconds");

        // The check compares the record with the squad and the grid, so it can only run once
        // InitializeTactics has created PhaseController.
        if (saved is not null && FaultIn(saved) is { } fault)
        {
            // Nothing of the battle has been touched yet, nor the file: the player goes back to the menu, where every day
            // can still be loaded.
            Log.Warning($"The saved battle cannot be restored: {fault}.");
            // Run takes its record from here, so a rejected one left in place would be tried again
            // by the next battle.
            GameSaveManager.GameSave.LoadedTacticsState = null;
            GameSaveManager.ReportCorruptSave(() => GameLevelManager.LeaveGame(MainMenu.SceneName));
            yield break;
        }
        if (saved is not null)
        {
            // This path skips the intro and StartTheGame, because LoadFromSavedState sets
            // GameStarted and Playing itself.
            yield return Wait.For(Mission.WaitTillAllCutsceneLoaded());
            LoadFromSavedState(saved);
            Host.Current.PreparePictures(HudPictures());
            World.Current.CollectLoadingGarbage();
            ScreenFade.FadeIn();
            yield break;
        }
        Host.Current.PreparePictures(HudPictures());
        World.Current.CollectLoadingGarbage();
        yield return Wait.For(StartNewGameCoroutine());
    }

    IEnumerable<Wait> StartNewGameCoroutine()
    {
        ScreenFade.FadeIn();
        yield return Wait.For(Mission.HasIntroCutscene ? Mission.PlayIntroCutscene() : DoIntro());
        StartTheGame();
    }

    /// <summary>What the HUD shows once play begins, hidden panels and all: its own pictures, and the squad's items.</summary>
    IEnumerable<Sprite> HudPictures() =>
        TacticsUI.Node.GetAllInChildren<Image>(includeInactive: true).Select(image => image.Sprite)
            .Concat(PhaseController.PlayerPhase.Cops.SelectMany(cop => cop.Items).Select(item => item.Icon))
            .OfType<Sprite>().Distinct();

    // The order is part of the save format: objects are matched with their records by their places in lists.
    IEnumerable<Wait> InitializeTactics(TacticsSaveState? saved)
    {
        yield return GameAssetBundleManager.WaitWhileLoading();
        BattleFieldEffectsManager.Initialize(this);
        CreateDoorAndWindows();
        PhaseController = new PhaseController(TeamSide.Player, MaxTurns, this);
        // A roof id that nobody claimed leaves null in the array, hence the null check.
        Array.ForEach(Roofs, roof => roof?.Node.Active = true);
        Battleground = new Battleground(this, Grid, Roofs, doors, windows, FogOfWar, RoomLighting);

        InitializeTacticsUI();
        InitializeInputManager();

        CreateUnits(saved);
        yield return Wait.For(CharacterEffectManager.CreateEffects());
        yield return Wait.For(TacticsDoorWindow.CreateWindowBreakAnimation());
        TacticsUI.TopPanel.InitializeCards();
        CreateObjects();

        CameraController.Node.Active = true;
        CameraController.Initialize(this);
        Mission.Initialize(this);
        yield return Wait.NextFrame;

        Battleground.UpdateAll();
        FogOfWar.RehearseWalk(TacticsUnitController.ExtraViewRangeAhead);
        StateManager = new TacticsStateManager(this);
        // Set only after units, objects, camera and mission are in place, since it tells other
        // code that everything exists.
        Initialized = true;
        PresenceManager.UpdatePresence();
    }

    void InitializeTacticsUI()
    {
        TacticsUI = Spawn<TacticsUIHandler>("TacticsUI").TacticsUI;
        TacticsUI.Initialize(this);
        TacticsTutorial?.Initialize(this);
    }

    void InitializeInputManager()
    {
        InputManager = Spawn<TacticsInputManager>("TacticsInput");
        InputManager.Initailize(this);
    }

    IEnumerable<Wait> DoIntro()
    {
        // There is no yield in this method, so the camera is set up as soon as DoIntro is called,
        // not when its result is first waited on.
        CameraController.InitializeIntro(IntroStart, SnowRate, 1);
        var end = IntroEnd ?? PhaseController.PlayerPhase.FirstUnitToMove.Node.Position;
        return CameraController.IntroCoroutine(IntroStart, end, SnowRate, 1, IntroSeconds);
    }

    /// <summary>Makes sure that there is a campaign, and a squad assigned to this mission.</summary>
    void MusterSquad()
    {
        // A campaign whose current mission is at another location does not fit this level and is
        // ended before the check below looks for a squad.
        if (GameManager.GameInitialized && GameManager.State.Tactics.Location != Mission.Location)
            GameManager.GameOver();
        if (!GameManager.GameInitialized || GameManager.State.Tactics.Cops.Count == 0)
        {
            // Only the Bank starts a real campaign; anywhere else the flag makes OnDestroy clear
            // the mission's state when the scene goes.
            IsTestMode = Mission.Location != VellmarkMapLocations.Bank;
            if (!IsTestMode)
                StartingSquads.BeginCampaign();
            else if (Mission.IsHordeMode)
                StartingSquads.BeginHorde(Mission.Location);
            else
                StartingSquads.BeginTest(Mission.Location, World.Current.Scene.Name == Mission.Location.GetSceneName());
        }
        // Applies to a squad sent by the campaign as well as to one just made; items behind a
        // removed one move down an index.
        foreach (var cop in GameManager.State.Tactics.Cops)
            cop.Items.RemoveAll(item => item is null or { Item: TacticsItems.None });
    }
}
