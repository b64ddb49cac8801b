namespace Vellmark.Engine.Graphics;

public enum ParticleShape
{
    /// <summary>Squares that face the camera.</summary>
    Billboard,

    /// <summary>Drawn out along their motion: rain, sparks, tracers.</summary>
    Streak,

    /// <summary>Lying level: ripples, stains.</summary>
    Flat,

    /// <summary>Turning over as they go: leaves, shards, shells.</summary>
    Tumbling,
}
