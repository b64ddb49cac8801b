namespace Vellmark.Engine.Graphics;

/// <summary>How a surface is drawn. Immutable, so it can be shared; derive variants with <c>with</c>.</summary>
public sealed record Material
{
    /// <summary>Vertex colours under the sun, the room lights and the fog of war.</summary>
    public static Material Default { get; } = new();

    /// <summary>Lit, and thinned out near the cursor.</summary>
    public static Material Wall { get; } = new() { WallFade = true };

    /// <summary>Lit and translucent: glass, stains, contact shadows.</summary>
    public static Material Translucent { get; } = new() { Blend = BlendMode.Alpha, DepthBias = 0.02f };

    /// <summary>Flat translucent colour, untouched by light and fog: markers on the ground.</summary>
    public static Material Unlit { get; } = new() { Lit = false, Blend = BlendMode.Alpha, FogOfWar = false, DoubleSided = true };

    /// <summary>Flat colour that shows through everything.</summary>
    public static Material Overlay { get; } = Unlit with { DepthTest = false, Order = 100 };

    /// <summary>Light added to the picture: flashes, sparks, halos.</summary>
    public static Material Additive { get; } = Unlit with { Blend = BlendMode.Additive };

    public Color Color { get; init; } = Color.White;
    public bool Lit { get; init; } = true;
    public BlendMode Blend { get; init; }
    public Texture? Texture { get; init; }
    public bool DepthTest { get; init; } = true;
    public bool DoubleSided { get; init; }

    /// <summary>Unseen rooms darken the surface, and room lights reach it.</summary>
    public bool FogOfWar { get; init; } = true;

    /// <summary>The surface thins out near <see cref="RenderSettings.WallFadePosition"/>.</summary>
    public bool WallFade { get; init; }

    /// <summary>World units by which the surface counts as nearer the camera, so that a decal wins over its ground.</summary>
    public float DepthBias { get; init; }

    /// <summary>Among translucent surfaces, higher ones are drawn later; equal ones from far to near.</summary>
    public int Order { get; init; }
}
