/*
 * Defines the animation parameters of the mission HUD and the state machine that fades its edge
 * panels. Build attaches the controller; StartGame and OnUpdate fire its two triggers,
 * SniperEnabledCallback sets the sniper flag, and UpdateVisibility refreshes the phase and zoom
 * flags. IsUnzoomed and Visibility drive the separate animators of the zoom button and the
 * speed-up icon.
 */
namespace Vellmark.Hud;

public sealed partial class TacticsScreenUI
{
    public const string GameStartedTrigger = "GameStarted";
    public const string GameEndedTrigger = "GameEnded";
    public const string IsPlayerPhaseParameter = "IsPlayerPhase";
    public const string IsZoomedOutParameter = "IsZoomedOut";
    public const string IsSniperActiveParameter = "IsSniperActive";
    public const string IsUnzoomedParameter = "IsUnzoomed";
    public const string VisibilityParameter = "Visibility";

    /// <summary>While the criminals move, the edges step back so that the eye stays on the map.</summary>
    public const float WatchingAlpha = 0.7f;

    const float EdgeFadeSeconds = 0.25f;

    /// <summary>The HUD's edges: unseen until the game starts, aside for the wide view and the scope, and gone at the end.</summary>
    static AnimatorController EdgesController(CanvasGroup edges)
    {
        // One value drives both looks and input: at 0 the panels let clicks through to the map,
        // while at 0.7 they still take them.
        var alpha = Animated.Float(value => (edges.Alpha, edges.BlocksRaycasts, edges.Interactable) = (value, value > 0, value > 0));
        var controller = new AnimatorController().Triggers(GameStartedTrigger, GameEndedTrigger)
            .Bools(IsPlayerPhaseParameter, IsZoomedOutParameter, IsSniperActiveParameter);
        controller.State("Waiting", new Clip(0).Hold(alpha, 0f));
        controller.State("Playing", new Clip(0).Hold(alpha, 1f))
            .To("Watching", EdgeFadeSeconds, When.Off(IsPlayerPhaseParameter))
            .To("Aside", EdgeFadeSeconds, IsZoomedOutParameter).To("Aside", EdgeFadeSeconds, IsSniperActiveParameter);
        controller.State("Watching", new Clip(0).Hold(alpha, WatchingAlpha))
            .To("Playing", EdgeFadeSeconds, IsPlayerPhaseParameter)
            .To("Aside", EdgeFadeSeconds, IsZoomedOutParameter).To("Aside", EdgeFadeSeconds, IsSniperActiveParameter);
        // Both flags must be off to return. The way back leads through Playing even in the
        // criminals' phase, and Playing then passes on to Watching.
        controller.State("Aside", new Clip(0).Hold(alpha, 0f))
            .To("Playing", EdgeFadeSeconds, When.Off(IsZoomedOutParameter), When.Off(IsSniperActiveParameter));
        controller.State("Ended", new Clip(0).Hold(alpha, 0f));
        // Reachable from Ended too, which lets UpdateAfterLoad bring the edges back.
        controller.Any("Playing", EdgeFadeSeconds, GameStartedTrigger);
        controller.Any("Ended", EdgeFadeSeconds, GameEndedTrigger);
        return controller;
    }
}
