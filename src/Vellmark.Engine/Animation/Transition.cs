namespace Vellmark.Engine.Animation;

/// <param name="AtEnd">Waits for the state's motion to have played through once.</param>
sealed record Transition(AnimatorId Target, float Fade, bool AtEnd, When[] Conditions)
{
    /// <summary>Where each condition's parameter is kept, found once the controller is complete.</summary>
    public int[] Slots { get; set; } = [];

    /// <summary>A condition is a trigger, which the transition uses up.</summary>
    public bool UsesTrigger { get; set; }
}
