/*
 * Tilts Spine toward a target on top of the animated pose, fading in from StartAiming and out
 * after StopAiming or once the target is gone.
 */
namespace Vellmark.UnitView;

/// <summary>Bends the upper body down, never up, toward a target.</summary>
public sealed class CharacterVerticalAim : Component
{
    public Node Spine = null!;
    public Node Aim = null!;

    readonly SpineBend bend = new();
    Node? target;

    public CharacterVerticalAim() => Enabled = false;

    public void Reset() => (Spine, Aim) = (Node.FindChildRecursive("Spine")!, Node.FindChildRecursive("Spine1")!);

    public void StartAiming(Node? aimTarget)
    {
        (target, Enabled) = (aimTarget, true);
        bend.Begin(Spine);
    }

    public void StopAiming() => target = null;

    protected override void OnLateUpdate()
    {
        // Without a fresh pose each frame the bend would add up.
        if (Node.Get<Animator>() is { IsRunning: false })
            return;
        bend.Apply(Spine, target.IsAlive() ? PitchToward(target.Position) : null, blendPerSecond: 1);
        // Stays enabled without a target until the fade, at 1 per second, has reached 0.
        Enabled = bend.BlendFactor > 0 || target.IsAlive();
    }

    Quaternion PitchToward(Vector3 point)
    {
        // The sine of the pitch about Node.Right: 0.5 bends by 30 degrees, and a negative one is
        // clamped to 0, which is no bend.
        var sine = Vector3.Dot(Vector3.Cross(Node.Forward, (point - Aim.Position).Normalized()), Node.Right);
        return Quaternion.CreateFromAxisAngle(Node.Right, MathF.Asin(Mathf.Clamp01(sine)));
    }
}
