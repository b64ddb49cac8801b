namespace Vellmark.UnitView;

/// <summary>The animator controllers of the figures.</summary>
public static class FigureController
{
    public const string IdleState = "Idle";
    internal const string FlyingHelmet = "flying_helmet";

    public static AnimatorController Normal => throw new NotImplementedException();

    /// <summary>For a guard who has no patrol to walk, and lounges at his post.</summary>
    public static AnimatorController NoPatrol => throw new NotImplementedException();

    internal static AnimatorController Helmet => throw new NotImplementedException();
}
