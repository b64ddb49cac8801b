namespace Vellmark.Missions;

public partial class BaseTacticsMission
{
    readonly List<BaseTacticsCutscene> cutscenes = [];
    int loadingCutsceneCount;
    TaskHandle? lastInterlude;

    bool SquadIsAtRest => !GameEnded && !Battle.TacticsUI.ModalUIVisible && !Battle.InputManager.SniperControl.IsControlling
        && Phases.PlayerPhase is { IsActive: true, IsPrepairing: false, AnyUnitExecutingAction: false };

    public IEnumerable<Wait> WaitTillAllCutsceneLoaded() => [Wait.Until(() => loadingCutsceneCount == 0)];

    /// <summary>Stops whatever the script and its cutscenes have under way, ahead of a restore.</summary>
    public void StopCoroutines()
    {
        StopAllTasks();
        cutscenes.ForEach(cutscene => cutscene.StopAllTasks());
    }

    /// <summary>Loads a cutscene and puts it at the world's origin. One that fails to load is logged and never delivered.</summary>
    protected void LoadCutscene<T>(string name, Action<T> callback) where T : BaseTacticsCutscene
    {
        loadingCutsceneCount++;
        CoroutineScheduler.RunCoroutine(Load());

        IEnumerable<Wait> Load()
        {
            yield return Wait.ForCallback(GameAssetBundleManager.WaitForLoadingToEnd);
            var load = GameAssetBundleManager.LoadAsync<Template>(AssetCategory.Tactics, name);
            yield return load;
            loadingCutsceneCount--;
            if (IsDestroyed)
                yield break;
            if (load.Result?.Instantiate().Spawn().Get<T>() is not { } cutscene)
            {
                Log.Error($"The cutscene '{name}' could not be loaded.");
                yield break;
            }
            cutscene.Node.Position = Vector3.Zero;
            cutscenes.Add(cutscene);
            callback(cutscene);
        }
    }

    /// <summary>Waits for a cutscene to play and block its group of cells. One that failed to load is passed over.</summary>
    protected Wait Play(BaseTacticsCutscene? cutscene, int cellToggleGroupId) =>
        cutscene is null ? Wait.None : Wait.For(cutscene.Play(Battle, cellToggleGroupId));

    /// <summary>Runs a scene between two of the player's orders, after any that is due before it, and keeps the input from him.</summary>
    protected TaskHandle Interlude(IEnumerable<Wait> scene)
    {
        var earlier = lastInterlude;
        return lastInterlude = StartTask(Steps());

        IEnumerable<Wait> Steps()
        {
            // The order that brought this about has yet to hand the input back, and would do so in the middle of the scene.
            yield return Wait.NextFrame;
            yield return Wait.Until(() => earlier is not { IsDone: false } && SquadIsAtRest);
            Battle.InputManager.DisableInputAndVisualization();
            yield return Wait.For(scene);
            Battle.InputManager.ResumeInputAndVisualization();
        }
    }

    protected void RollInFog(Color color)
    {
        Camera.Rain.SetFog(true);
        Camera.Rain.SetFogColor(color);
    }

    /// <summary>Puts a marker on a cell that the mission wants the player to notice.</summary>
    protected Node GetMissionMarker(int x, int y)
    {
        var marker = GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, "MissionMarker")!.Instantiate();
        marker.LocalPosition = CellData.GetCellWorldPos3D(x, y);
        marker.Spawn().GetInChildren<ToggleOnGridVisibility>()?.Initialize(Battle, x, y);
        return marker;
    }
}
