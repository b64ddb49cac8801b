/*
 * Each late update turns EnginePower into rotor angles and blur, and the animator's state into a
 * choice between two sounds. The angles carry over from frame to frame, while enabling the
 * component clears playedArriveSound so that the arrival can be heard again.
 */
namespace Vellmark.Missions;

/// <summary>Turns the helicopter's rotors with its engine's power, and changes its sound once it has landed.</summary>
public sealed partial class FinalMissionHelicopter : Component
{
    const float BlurFromPower = 0.5f;

    public Node SmallBlade = null!, BigBlade = null!;
    public Renderer SmallBladeBlur = null!, BigBladeBlur = null!;

    /// <summary>Turns a second at full power.</summary>
    public float SmallBladeMaxSpeed = 5, BigBladeMaxSpeed = 5;

    /// <summary>0 to 1; the animation drives it.</summary>
    public float EnginePower;

    public AudioSource ArrivingSound = null!, IdleSound = null!;
    public Animator Animator = null!;

    float smallAngle, bigAngle;
    bool playedArriveSound;

    protected override void OnCreate() => ArrivingSound.Output = IdleSound.Output = SoundEffectManager.FXAudioChannel;

    protected override void OnEnable() => playedArriveSound = false;

    protected override void OnLateUpdate()
    {
        // Up to half power there is no blur, and from there it rises to full: a power of 0.75
        // gives an alpha of 0.5.
        SmallBladeBlur.Tint = BigBladeBlur.Tint = Color.White.WithAlpha(2 * Mathf.Clamp01(EnginePower - BlurFromPower));
        var degrees = Time.Delta * EnginePower * 360;
        (smallAngle, bigAngle) = ((smallAngle + degrees * SmallBladeMaxSpeed) % 360, (bigAngle + degrees * BigBladeMaxSpeed) % 360);
        SmallBlade.LocalRotation = Angles.Euler(0, 0, smallAngle);
        BigBlade.LocalRotation = Angles.Euler(0, bigAngle, 0);

        var hasLanded = Animator.IsInState(BaseTacticsCutscene.FinalState);
        var (rising, dying) = hasLanded ? (IdleSound, ArrivingSound) : (ArrivingSound, IdleSound);
        // The arrival sound starts once per enabling, but the idle sound is started again whenever
        // it is found silent after landing.
        if (!rising.IsPlaying && (hasLanded || !playedArriveSound))
        {
            playedArriveSound |= !hasLanded;
            rising.Play();
        }
        // Both volumes move by 1 a second, so the sounds cross over, and the faded one is stopped
        // at zero.
        rising.Volume += Time.Delta;
        dying.Volume -= Time.Delta;
        if (dying is { IsPlaying: true, Volume: <= 0 })
            dying.Stop();
    }
}
