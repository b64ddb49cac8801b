/*
 * Plays the foreman's death at the crane and puts the view back afterwards. Build creates the
 * animation of two tracks, the tackle and an anchor for the body; Initialize supplies the hostage,
 * and Play uncovers his cell and runs the clip. While isCarrying is set, OnLateUpdate copies the
 * anchor's position to him, so the clip itself never needs to know the civilian. LoadState undoes
 * whatever a scene in progress has changed on him.
 */
namespace Vellmark.Missions;

/// <summary>The foreman's guards hoist him by the crane and drop him into the wet foundations.</summary>
public sealed class EstateHostageCutscene : BaseTacticsCutscene
{
    const int CellGroup = 0;
    const float LiftHeight = 3.2f, RopeLength = 6, SinkDepth = 1;
    const float LiftAt = 1, SwingAt = 2.6f, DropAt = 4.2f, LandAt = 4.7f, Seconds = 5.2f;

    /// <summary>The animated anchor that carries the hostage.</summary>
    public Node HostagePosition = null!;

    public AudioSource Sound = null!;

    Battle battle = null!;
    Civilian? constructionHostage;
    Vector3 initialPosition;
    bool isCarrying;

    public static Node Build(LevelScene level)
    {
        var (node, hook) = (new Node("HostageCutscene"), level["CraneHook"]);
        var scene = node.Add(new EstateHostageCutscene
        {
            CameraPosition = level["Foundations"], HostagePosition = node.AddChild("Anchor"), Sound = node.AddSound("CraneDrop"),
        });
        var start = hook.Position;
        var pit = scene.CameraPosition.Position;
        var lift = Vector3.UnitY * LiftHeight;
        var body = Animated.Position("Anchor");
        // The hook shortens as it rises: at height 0 its vertical scale is 1, at height 3 it is 1
        // - 3 / 6 = 0.5.
        var tackle = new Animated<Vector3>("", (_, at) =>
            (hook.LocalPosition, hook.LocalScale) = (at.AsVector3(), new Vector3(1, 1 - at.Y / RopeLength, 1)));

        (float, Vector3)[] swing = [(LiftAt, start), (SwingAt, start + lift), (DropAt, pit + lift)];
        var controller = new AnimatorController();
        controller.State(InitialState, new Clip(0).Hold(tackle, start).Hold(body, start));
        controller.State(FinalState, new Clip(0).Hold(tackle, pit + lift).Hold(body, pit));
        // Both tracks share the swing up to 4.2 seconds. Then only the body has another key, so it
        // falls away from the tackle and reaches a point 1 below the pit at 4.7, where the event
        // kills him; the scene ends at 5.2.
        controller.State(ActionState, new Clip(Seconds).Key(tackle, swing).Key(body, [.. swing, (LandAt, pit - Vector3.UnitY * SinkDepth)])
            .Event(LandAt, () => scene.OnAnimationEvent(0)).Event(Seconds, scene.OnAnimationEnded));
        scene.Animator = node.Add(new Animator(controller));
        return node;
    }

    /// <summary>
    /// The position is noted before any scene moves him, because LoadState puts him back there.
    /// </summary>
    public void Initialize(Battle running, Civilian hostage) =>
        (battle, constructionHostage, initialPosition) = (running, hostage, hostage.Node.Position);

    public IEnumerable<Wait> Play()
    {
        if (constructionHostage is not { } hostage)
        {
            Log.Error("Construction hostage is not set.");
            yield break;
        }
        Playing = true;
        yield return battle.CameraController.Visit(CameraPosition);
        Sound.PlayAsEffect();
        var (ground, fog) = (battle.Battleground, battle.FogOfWar);
        // Only a roof that is showing is remembered, so that the end of the scene does not bring
        // back one that was already hidden.
        var roof = ground.GetRoof(ground.RoofIdAt(hostage.GridX, hostage.GridY)) is { IsVisible: true } shown ? shown : null;
        var room = battle.Grid.GetRoomId(hostage.GridX, hostage.GridY);
        // Room 0 and rooms already in view are left alone, and the sniper's view is cleared later
        // only if it was set here.
        var wasDark = room != 0 && !fog.IsRoomVisible(room);
        roof?.SetVisibility(false);
        if (wasDark)
            fog.SetSniperVisibleRoom(room);
        hostage.OverrideVisibility(true);

        // Subscribed before the clip starts, as the event comes from within it.
        OnCutsceneEvent += _ =>
        {
            hostage.Kill();
            hostage.Disappear();
        };
        isCarrying = true;
        yield return Wait.For(Play(battle, CellGroup));
        (isCarrying, Playing) = (false, true);
        // Playing has just been set again, so this pause and the restoring below still count as
        // part of the cutscene.
        yield return Wait.Seconds(1);

        hostage.OverrideVisibility(null);
        if (wasDark)
            fog.ClearSniperVisibleRoom();
        roof?.SetVisibility(true);
        Playing = false;
    }

    public override void LoadState(Battle battle, int cellToggleGroupId, bool cutscenePlayed)
    {
        base.LoadState(battle, cellToggleGroupId, cutscenePlayed);
        // Cleared before he is moved back; otherwise the next OnLateUpdate would pull him to the
        // anchor again.
        isCarrying = false;
        constructionHostage?.Node.Position = initialPosition;
        constructionHostage?.OverrideVisibility(null);
        Sound.Stop();
    }

    // Only during its own scene: the gangs' arrivals are cutscenes too, and must not carry a living foreman off his cell.
    protected override void OnLateUpdate()
    {
        if (isCarrying)
            constructionHostage?.Node.Position = HostagePosition.Position;
    }
}
