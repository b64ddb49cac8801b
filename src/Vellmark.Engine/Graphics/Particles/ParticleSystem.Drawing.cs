/*
 * Turns the live particles into one mesh of quads for a camera. MeshFor derives each particle's
 * age, opacity and size, and Axes turns the size into the two half-edges of a quad around its
 * position. The builder is shared within a world and cleared at each use, while the result goes to
 * this system's own mesh, which the next call rewrites.
 */
namespace Vellmark.Engine.Graphics;

public sealed partial class ParticleSystem
{
    static readonly WorldLocal<MeshBuilder> Builder = new(() => new MeshBuilder());

    Mesh? mesh;

    /// <summary>
    /// Particle positions are already in world space, so the node's matrix must not move them
    /// again.
    /// </summary>
    public override Matrix4x4 Matrix => Matrix4x4.Identity;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Count > 0 ? particles[0].Position : Node.Position, Vector3.Zero);
            for (var i = 1; i < Count; i++)
                bounds = bounds.Including(particles[i].Position);
            return Bounds.Around(bounds.Center, bounds.Extents + new Vector3(Size.Max * MathF.Max(1, Growth)));
        }
    }

    public override Mesh? MeshFor(Camera camera)
    {
        if (Count == 0)
            return null;
        var builder = Builder.Value.Clear();
        var view = camera.Node.Rotation;
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var age = particle.Age / particle.Life;
            // The two fades multiply: with Fade.Out 0.4, age 0.8 gives 0.2 / 0.4, half opacity. A
            // zero share skips its division.
            var opacity = (Fade.In > 0 ? Mathf.Clamp01(age / Fade.In) : 1) * (Fade.Out > 0 ? Mathf.Clamp01((1 - age) / Fade.Out) : 1);
            var (right, up) = Axes(particle, view, particle.Size * Mathf.Lerp(1, Growth, age) / 2);
            var at = particle.Position;
            builder.TexturedQuad(at - right - up, at - right + up, at + right + up, at + right - up,
                particle.Color.WithAlpha(particle.Color.A * opacity));
        }
        builder.WriteTo(mesh ??= new Mesh(vertexCapacity: MaxParticles * 4, indexCapacity: MaxParticles * 6));
        return mesh;
    }

    (Vector3 Right, Vector3 Up) Axes(in Particle particle, Quaternion view, float radius)
    {
        if (Shape == ParticleShape.Streak)
        {
            // Square to both the motion and the view axis, so the streak turns its width to the
            // camera.
            var across = Vector3.Cross(particle.Velocity, Vector3.Transform(Vector3.UnitZ, view)).Normalized();
            return (across * radius, particle.Velocity * Stretch / 2 + particle.Velocity.Normalized() * radius);
        }
        // A Tumbling particle that has come down to FloorY takes the last case and lies level, as
        // Flat does.
        var turn = Shape switch
        {
            ParticleShape.Billboard => view * Angles.Euler(0, 0, Spin == 0 ? 0 : particle.Angle),
            ParticleShape.Tumbling when particle.Position.Y > FloorY => Angles.Euler(particle.Angle * 1.7f, particle.Angle, 0),
            _ => Angles.Euler(90, particle.Angle, 0),
        };
        return (Vector3.Transform(Vector3.UnitX * radius, turn), Vector3.Transform(Vector3.UnitY * radius, turn));
    }
}
