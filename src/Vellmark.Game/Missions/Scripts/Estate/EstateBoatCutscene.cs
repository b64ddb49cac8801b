/*
 * Turns the level's boat into an animated one and ties its presence to the special safe zone. Fit
 * builds the animator, and Initialize must then supply the battle and the contract before
 * PlayBoatLeave or LoadState is used. A departure runs from the camera's move through the MoveOut
 * flag and the Leaving clip to OnAnimationEnded, which calls the stored callback.
 */
namespace Vellmark.Missions;

/// <summary>The skipper's boat. It is there only under his contract, and is a safe zone until it leaves.</summary>
public sealed class EstateBoatCutscene : Component
{
    const string MoveOut = nameof(MoveOut);
    const string Moored = nameof(Moored), Leaving = nameof(Leaving);
    const float LeaveSeconds = 4.5f;

    public Animator Animator = null!;
    public AudioSource Sound = null!;

    Battle battle = null!;
    Action? callback;

    public bool AcceptedContract { get; set; }

    /// <summary>Makes the level's boat one that can leave.</summary>
    public static EstateBoatCutscene Fit(LevelScene level)
    {
        var hull = level["Boat"];
        var boat = hull.Add(new EstateBoatCutscene { Sound = hull.AddSound("BoatEngine") });
        // The route begins where the hull lies, so progress 0 is the mooring and 1 the last
        // anchor.
        var route = new Route([hull.Position, .. Route.Anchors(level, "BoatRoute")]);
        var progress = Animated.Float(done => route.Place(hull, done));
        var controller = new AnimatorController().Bools(MoveOut);
        controller.State(Moored, new Clip(0).Hold(progress, 0)).To(Leaving, 0, MoveOut);
        controller.State(Leaving, new Clip(LeaveSeconds).Tween(progress, 0, 1, Ease.In).Event(LeaveSeconds, boat.OnAnimationEnded))
            .To(Moored, 0, When.Off(MoveOut));
        boat.Animator = hull.Add(new Animator(controller));
        return boat;
    }

    public void Initialize(Battle running)
    {
        battle = running;
        AcceptedContract = GameManager.State.Tactics.HasAcceptedContract(Contracts.Contract3);
        Node.Active = battle.Battleground.CanUseSpecialSafeZone = AcceptedContract;
    }

    public void PlayBoatLeave(Action? done)
    {
        (BaseTacticsCutscene.Playing, callback) = (true, done);
        // The way out closes as soon as the departure starts, while the boat itself stays visible
        // until the clip ends after 4.5 seconds.
        battle.Battleground.CanUseSpecialSafeZone = false;
        Sound.PlayAsEffect();
        battle.CameraController.SetTarget(Node, callback: () => Animator.SetBool(MoveOut, true));
    }

    public void OnAnimationEnded()
    {
        BaseTacticsCutscene.Playing = Node.Active = false;
        battle.CameraController.ResetTarget();
        callback?.Invoke();
    }

    public void LoadState(bool boatLeft)
    {
        // Dropped so that a departure cut short by the load cannot call back into the game that
        // was left.
        callback = null;
        // Without the skipper's contract there is no boat, so a load must not open its way out either.
        Node.Active = battle.Battleground.CanUseSpecialSafeZone = AcceptedContract && !boatLeft;
        // Cleared before Moored is played, since a flag still set would send the boat off again at
        // once.
        Animator.SetBool(MoveOut, false);
        Animator.Play(Moored);
        Sound.Stop();
    }
}
