namespace Vellmark.Engine.Animation;

/// <param name="AtEnd">Waits for the state's motion to have played through once.</param>
sealed record Transition(AnimatorId Target, float Fade, bool AtEnd, When[] Conditions);
