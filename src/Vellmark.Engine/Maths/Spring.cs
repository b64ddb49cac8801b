/*
 * Moves a value towards a target by the closed-form decay of a damped spring; callers keep the
 * velocity and pass it back each step.
 */
namespace Vellmark.Engine.Maths;

/// <summary>A critically damped spring: it reaches its target in about the smoothing time and never overshoots.</summary>
public static class Spring
{
    public static Vector3 SmoothDamp(Vector3 value, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float seconds)
    {
        if (seconds <= 0)
            return value;
        smoothTime = MathF.Max(smoothTime, 0.0001f);
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * seconds);
        // Caps the pull: with smoothTime 0.5 and maxSpeed 4, a target 10 away pulls as if 2 away.
        var stretch = Mathf.MoveTowards(Vector3.Zero, value - target, maxSpeed * smoothTime);
        var push = (velocity + stiffness * stretch) * seconds;
        var result = value - stretch + (stretch + push) * decay;
        velocity = (velocity - stiffness * push) * decay;
        // A positive product means the step went past the target, so it ends there at rest.
        if (Vector3.Dot(target - value, result - target) <= 0)
            return result;
        velocity = Vector3.Zero;
        return target;
    }

    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float maxSpeed, float seconds)
    {
        // Runs the vector version along X alone.
        var speed = Vector3.UnitX * velocity;
        var result = SmoothDamp(Vector3.UnitX * value, Vector3.UnitX * target, ref speed, smoothTime, maxSpeed, seconds);
        velocity = speed.X;
        return result.X;
    }
}
