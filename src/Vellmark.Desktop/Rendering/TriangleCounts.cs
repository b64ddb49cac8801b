namespace Vellmark.Desktop.Rendering;

/// <summary>Figures are what moves on its own bones, and the units shown through walls; the rest is scenery.</summary>
public enum TrianglePass { Other, Scenery, Figures, Shadows, Depth, Outlines }

/// <summary>The triangles a frame hands the graphics card, by what they were drawn for.</summary>
public record struct TriangleCounts(long Scenery, long Figures, long Shadows, long Depth, long Outlines, long Other)
{
    public readonly long Total => Scenery + Figures + Shadows + Depth + Outlines + Other;

    public static TriangleCounts operator +(TriangleCounts a, TriangleCounts b) => new(a.Scenery + b.Scenery,
        a.Figures + b.Figures, a.Shadows + b.Shadows, a.Depth + b.Depth, a.Outlines + b.Outlines, a.Other + b.Other);

    /// <summary>The share of each count over some frames.</summary>
    public static TriangleCounts operator /(TriangleCounts a, int frames) => new(a.Scenery / frames,
        a.Figures / frames, a.Shadows / frames, a.Depth / frames, a.Outlines / frames, a.Other / frames);

    public void Add(TrianglePass pass, long triangles)
    {
        switch (pass)
        {
            case TrianglePass.Scenery: Scenery += triangles; break;
            case TrianglePass.Figures: Figures += triangles; break;
            case TrianglePass.Shadows: Shadows += triangles; break;
            case TrianglePass.Depth: Depth += triangles; break;
            case TrianglePass.Outlines: Outlines += triangles; break;
            default: Other += triangles; break;
        }
    }
}
