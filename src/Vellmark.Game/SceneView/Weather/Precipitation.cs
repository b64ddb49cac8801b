namespace Vellmark.SceneView;

/// <summary>Particles that fall over whatever the camera looks at, by real time, so also while the game is paused.</summary>
public abstract class Precipitation : Component
{
    const int MaxParticlesPerSystem = 50;

    float[] fullRates = [];
    float defaultCameraSize;

    /// <summary>Holds the particle systems, and grows as the camera zooms out.</summary>
    public required Node Root { get; init; }

    public required Camera Camera { get; init; }
    public IReadOnlyList<ParticleSystem> Particles { get; init; } = [];

    /// <summary>The strength; 1 is as the particle systems were made.</summary>
    public virtual float Rate { get; set { field = value; Apply(); } } = 1;

    /// <summary>0 holds everything in the air.</summary>
    public float Speed { get; set { field = value; Apply(); } } = 1;

    public float SpeedMultiplier { get; set { field = value; Apply(); } } = 1;

    /// <remarks>Rain takes its rate at once too: a level's drizzle would otherwise pour as hard as it was made.</remarks>
    protected override void OnCreate()
    {
        defaultCameraSize = Camera.OrthographicSize;
        fullRates = [.. Particles.Select(system => system.Rate)];
        Apply();
    }

    protected override void OnLateUpdate()
    {
        Root.LocalScale = new Vector3(Camera.OrthographicSize / defaultCameraSize);
        for (var i = 0; i < Particles.Count; i++)
            Particles[i].Simulate(Time.RealDelta);
    }

    void Apply()
    {
        for (var i = 0; i < fullRates.Length; i++)
        {
            Particles[i].Rate = fullRates[i] * Rate;
            Particles[i].SimulationSpeed = (Rate / 2 + 1) * Speed * SpeedMultiplier;
            Particles[i].MaxParticles = MaxParticlesPerSystem;
        }
    }
}
