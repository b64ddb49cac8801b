namespace Vellmark.Missions;

/// <summary>
/// A scripted scene inside a level, such as a train pulling in. It holds the camera, and may leave a group of cells blocked.
/// </summary>
/// <remarks>
/// Its animator has three states: the poses before and after, and the action, whose clip calls <see cref="OnAnimationEnded"/>.
/// </remarks>
public abstract class BaseTacticsCutscene : Component
{
    public const string InitialState = nameof(InitialState);
    public const string ActionState = nameof(ActionState);
    public const string FinalState = nameof(FinalState);
    public const int NoCellGroup = -1;

    const float CameraSmoothing = 0.1f;

    static readonly WorldLocal<bool> playing = new();

    public Animator Animator = null!;

    /// <summary>What the camera looks at during the scene.</summary>
    public Node CameraPosition = null!;

    public bool DoZoom;

    bool finished;

    /// <summary>Raised with the number of each scripted moment of the scene.</summary>
    public event Action<int>? OnCutsceneEvent;

    /// <summary>While any cutscene plays, the HUD, the input and the cops' overwatch hold back.</summary>
    public static bool Playing { get => playing.Value; internal set => playing.Value = value; }

    public static void ToggleCells(Battle battle, int groupId, bool toggle)
    {
        if (toggle)
            battle.Battleground.TurnOnToggledCellsAndEdges(groupId);
        else
            battle.Battleground.TurnOffToggledCellsAndEdges(groupId);
        battle.Battleground.FogOfWar.UpdateFogOfWarEverywhere();
    }

    public IEnumerable<Wait> Play(Battle battle, int cellToggleGroupId, Action? callback = null)
    {
        (finished, Playing) = (false, true);
        SetCameraToCutscene(battle, false, CameraSmoothing);
        Animator.Play(ActionState);
        yield return Wait.For(Zoom(battle.CameraController, 0, 1));
        yield return Wait.For(PlayScene());
        yield return Wait.Until(() => finished);
        ToggleCells(battle, cellToggleGroupId, true);
        yield return Wait.For(Zoom(battle.CameraController, 1, 0));
        ReleaseCamera(battle);
        Playing = false;
        callback?.Invoke();
    }

    public void SetCameraToCutscene(Battle battle, bool immediately, float smoothTime)
    {
        Node.Active = true;
        this.InvokeAction(() =>
        {
            if (immediately)
                battle.CameraController.SetTargetImmediate(CameraPosition, Vector2.Zero);
            battle.CameraController.SetTarget(CameraPosition, Vector2.Zero, false, null, smoothTime);
        }, immediately ? 0.01f : 0.1f);
    }

    public void ReleaseCamera(Battle battle) => battle.CameraController.ResetTarget();

    /// <summary>Jumps to the pose before or after the scene, for a restored battle.</summary>
    public virtual void LoadState(Battle battle, int cellToggleGroupId, bool cutscenePlayed)
    {
        OnCutsceneEvent = null;
        (finished, Playing) = (true, false);

        // Going inactive ends every task of the scene.
        Node.Active = false;
        Node.Active = true;
        Animator.Play(cutscenePlayed ? FinalState : InitialState);
        if (cellToggleGroupId != NoCellGroup)
            ToggleCells(battle, cellToggleGroupId, cutscenePlayed);
    }

    public void OnAnimationEvent(int eventId) => OnCutsceneEvent?.Invoke(eventId);

    public virtual void OnAnimationEnded() => finished = true;

    /// <summary>The scene's own steps, which run beside its animation.</summary>
    protected virtual IEnumerable<Wait> PlayScene() => [];

    protected override void OnDestroy() => Playing = false;

    IEnumerable<Wait> Zoom(TacticsCamera camera, float amount, float goal)
    {
        while (DoZoom && camera.SniperZoomLevel != goal)
        {
            amount = Mathf.MoveTowards(amount, goal, Time.Delta);
            camera.SniperZoomLevel = Mathf.SmoothStep(amount);
            yield return Wait.NextFrame;
        }
    }
}
