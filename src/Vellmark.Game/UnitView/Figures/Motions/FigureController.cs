namespace Vellmark.UnitView;

/// <summary>The animator controllers of the figures, baked once from their poses.</summary>
public static class FigureController
{
    public const string IdleState = "Idle";
    internal const string FlyingHelmet = "flying_helmet";

    static readonly Lazy<(AnimatorController Normal, AnimatorController NoPatrol)> Baked = new(FigureStates.Build);

    public static AnimatorController Normal => Baked.Value.Normal;

    /// <summary>For a guard who has no patrol to walk, and lounges at his post.</summary>
    public static AnimatorController NoPatrol => Baked.Value.NoPatrol;

    /// <summary>Flies the copy of a helmet from where the head is when it comes off.</summary>
    internal static AnimatorController Helmet { get; } = BuildHelmet();

    static AnimatorController BuildHelmet()
    {
        const float Off = Reactions.HelmetComesOff;
        var flight = new Clip(Reactions.HelmetSeconds)
            .Key(Animated.Position(FlyingHelmet), Ease.Linear,
                (Off, new(0, 1.42f, -0.32f)), (0.25f, new(0.05f, 1.85f, -0.6f)), (0.36f, new(0.1f, 1.9f, -0.85f)),
                (0.5f, new(0.15f, 1.35f, -1.1f)),
                (0.68f, new(0.2f, 0.15f, -1.35f)), (0.8f, new(0.25f, 0.3f, -1.5f)), (0.95f, new(0.3f, -0.05f, -1.6f)))
            .Key(Animated.Euler(FlyingHelmet), Ease.Out, (Off, new(-60, 0, 0)), (0.95f, new(-720, 40, 0)));
        var controller = new AnimatorController();
        controller.State(AnimatorParameters.DropHelmet.Name, flight, speed: 1 / CharacterAnimation.NormalSpeed);
        return controller;
    }
}
