namespace Vellmark.Engine.Graphics;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray's line meets the level plane at a height; the origin when it runs level itself.</summary>
    public Vector3 AtHeight(float height = 0) => Direction.Y == 0 ? Origin : At((height - Origin.Y) / Direction.Y);

    /// <summary>The distance at which the ray enters a box, or null when it misses.</summary>
    public float? Hit(Bounds box)
    {
        var (a, b) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (near, far) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        return enter <= MathF.Min(MathF.Min(far.X, far.Y), far.Z) ? enter : null;
    }
}
