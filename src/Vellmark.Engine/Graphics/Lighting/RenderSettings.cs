namespace Vellmark.Engine.Graphics;

/// <summary>What the whole scene's surfaces are drawn with. Whoever sets a value for a scene resets it when that ends.</summary>
public sealed class RenderSettings
{
    static readonly WorldLocal<RenderSettings> current = new(() => new RenderSettings());

    readonly HashSet<string> keywords = [];

    public static RenderSettings Current => current.Value;

    public static Color DefaultAmbient => Color.Hex(0x7C89AE);

    /// <summary>The light in the shade.</summary>
    public Color Ambient { get; set; } = DefaultAmbient;

    /// <summary>How far from the middle of the view shadows reach, in world units.</summary>
    public float ShadowDistance { get; set; } = 50;

    /// <summary>A pixel for each cell that multiplies what stands there: white is clear.</summary>
    public Texture? FogOfWar { get; set; }

    /// <summary>A pixel for each cell: its room's light, black when off. Opacity is 1 in rooms and 0 outside.</summary>
    public Texture? LightMap { get; set; }

    /// <summary>Multiplies <see cref="LightMap"/>.</summary>
    public float RoomLightStrength { get; set; } = 1;

    /// <summary>
    /// Eight flicker channels of the room lights, each 0.5 to 1. A room's pixel in <see cref="LightMap"/> names its channel by
    /// its opacity: 1 - channel / 32.
    /// </summary>
    public float[] RoomLightNoise { get; } = [1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>How room light fades from the floor up, across the width; white leaves it whole.</summary>
    public Texture? RoomLightFalloff { get; set; }

    /// <summary>The corner of the first cell of both maps, and the size of all their cells together, along X and Z.</summary>
    public (Vector2 Origin, Vector2 Size) MapArea { get; set; } = (Vector2.Zero, Vector2.One);

    public Vector3 WallFadePosition { get; set; }

    /// <summary>0 fades no wall.</summary>
    public float WallFadeDistance { get; set; }

    public float WallFadeMinAlpha { get; set; } = 1;

    /// <summary>Ground mist: how dense it is, how high it reaches, and how far its two layers have drifted.</summary>
    public (float Amount, float Height, Vector2 Offset, Vector2 SecondOffset) Mist { get; set; }

    /// <summary>How far the wind has pushed foliage at this moment: the main swing, and the one across it.</summary>
    public (Vector3 Swing, float Phase, Vector3 CrossSwing, float CrossPhase) Wind { get; set; }

    /// <summary>How blurred the scene is under the interface, 0 to 1.</summary>
    public float Blur { get; set; }

    /// <summary>Canvases below this sorting order are blurred with the scene.</summary>
    public int BlurBelowOrder { get; set; } = int.MinValue;

    /// <summary>The side of the shadow map in pixels; 0 switches shadows off.</summary>
    public int ShadowResolution { get; set; } = 2048;

    /// <summary>Switches a named variant of the scene's shaders on for every material at once.</summary>
    public void EnableKeyword(string keyword) => keywords.Add(keyword);

    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
}
