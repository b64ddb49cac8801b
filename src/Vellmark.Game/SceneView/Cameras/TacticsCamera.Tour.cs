namespace Vellmark.SceneView;

public sealed partial class TacticsCamera
{
    /// <summary>An object this near one already shown, at play zoom, was in view with it.</summary>
    const float MaxDistanceBetweenObjects = 15;

    const float LookAtLeader = 1, LookAtOther = 0.5f, ReturnSmoothTime = 0.1f;

    readonly List<Vector3> focusPositions = [];

    /// <summary>The look at a discovery before the tour goes on to the next one.</summary>
    TaskHandle? tourPause;

    static Vector2 BesideRadialMenu => -RadialMenu.CenterOffset;

    /// <summary>Visits what the squad has just discovered, returns to the cop who saw it, and calls back.</summary>
    public void ShowObjects<T>(Cop? cop, IReadOnlyList<T> objects, Action? callback) where T : TacticsObject
    {
        focusPositions.Clear();
        if (objects.Count == 0)
        {
            Snow.Speed = 1;
            callback?.Invoke();
            return;
        }
        TacticsObject[] found = [.. objects];
        ContinueTour(cop, found, 0, callback);
        if (cop is not null)
            battle!.PhaseController.PlayerPhase.VisibleDuringTurn.AddRange(found);
    }

    /// <summary>The call-out for a leader or a strong man, and the tutorial when it is the player's first.</summary>
    public static void ShowDiscoveredObjectTutorial(TacticsObject? found, Action? callback)
    {
        if (found is not Enemy enemy || enemy.Battle.Mission.IsHordeMode)
        {
            callback?.Invoke();
            return;
        }
        var playerPhase = enemy.Battle.PhaseController.PlayerPhase;
        if (enemy.IsLeader)
            TacticsCallOuts.BossSpotted(playerPhase.GetCalloutCop());
        else if (enemy.IsStrong)
            TacticsCallOuts.HeavySpotted(playerPhase.GetCalloutCop());

        var seen = GameSettings.Current.Tutorial;
        if (enemy.IsLeader && !seen.LeaderEnemyTutorial)
            TutorialWithIconWindow.ShowSingle("", "Tutorial_Boss", "CrownIcon", () => Then(taught => taught.LeaderEnemyTutorial = true));
        else if (enemy.IsStrong && !seen.StrongEnemyTutorial)
            TutorialMessageWindow.Instance.ShowSimpleMessage(
                TextDatabase.Localize("Tutorial_StrongCriminals"), () => Then(taught => taught.StrongEnemyTutorial = true));
        else
            callback?.Invoke();

        void Then(Action<TutorialSettings> markSeen)
        {
            TutorialSettings.Remember(markSeen);
            callback?.Invoke();
        }
    }

    void ContinueTour(Cop? cop, TacticsObject[] objects, int index, Action? callback)
    {
        for (; index < objects.Length && WasInView(objects[index]); index++)
        {
            if (objects[index] is TacticsBomb)
                TacticsCallOuts.BombSpotted(cop);
        }
        if (index == objects.Length)
        {
            EndTour(cop, callback);
            return;
        }

        var next = objects[index];
        if (index == 0)
            AnnounceDiscovery(cop, next);
        VibrationManager.PlayVibration(VibrationTypes.SmallHit);
        SetTarget(next.Node, BesideRadialMenu, autoReset: false, () =>
        {
            focusPositions.Add(next.Node.Position);
            var pause = next is Enemy { IsLeader: true } ? LookAtLeader : LookAtOther;
            ShowDiscoveredObjectTutorial(
                next, () => tourPause = CoroutineScheduler.Invoke(() => ContinueTour(cop, objects, index + 1, callback), pause));
        });
    }

    /// <summary>A load undoes the walk that the tour would hand back to: the tour ends there, calling nobody back.</summary>
    void CancelTour()
    {
        tourPause?.Stop();
        tourPause = null;
        focusPositions.Clear();
        Snow.Speed = 1;
    }

    bool WasInView(TacticsObject found) =>
        focusPositions.Exists(shown => Vector3.Distance(shown, found.Node.Position) < MaxDistanceBetweenObjects * zoom);

    void AnnounceDiscovery(Cop? cop, TacticsObject first)
    {
        if (first is Enemy { IsLeader: false, IsStrong: false })
            TacticsCallOuts.EnemySpotted(cop);
        else if (first is TacticsBomb)
            TacticsCallOuts.BombSpotted(cop);
        SoundEffectManager.PlaySound3D("TacticsenEnemyDiscovered", Focus.Position);
        Snow.Speed = 0;
    }

    void EndTour(Cop? cop, Action? callback)
    {
        Snow.Speed = 1;
        if (cop is not null)
        {
            SetTarget(cop.Node, BesideRadialMenu, autoReset: true, callback, ReturnSmoothTime);
            return;
        }
        ResetTarget();
        callback?.Invoke();
    }
}
