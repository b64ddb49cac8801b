namespace Vellmark.SceneView;

/// <summary>The looks with which each kind of scene is finished. Each is shared by all scenes of its kind in a world.</summary>
public static class PostEffectProfiles
{
    static readonly WorldLocal<PostProcessProfile> mission = new(() => new PostProcessProfile
    {
        ColorGrading = { Enabled = true },
        AntiAliasing = { Enabled = true },
        AmbientOcclusion = { Enabled = true, Intensity = 0.5f, Radius = 0.5f },
        DepthOfField = { Enabled = true, FocusRange = 5, BlurRange = 12, Strength = 0.55f },
        Bloom = { Enabled = true, Threshold = 0.8f, Intensity = 0.5f },
        Aberration = { Enabled = false, Intensity = 1.5f },
    });

    // A picture has no depth: the softening runs by the distance from the middle row.
    static readonly WorldLocal<PostProcessProfile> menu = new(() => new PostProcessProfile
    {
        ColorGrading = { Enabled = true },
        DepthOfField = { Enabled = true, FocusRange = 3, BlurRange = 6, Strength = 0.7f },
        Bloom = { Enabled = true, Threshold = 0.7f, Intensity = 0.7f },
        Aberration = { Enabled = true, Intensity = 2.5f },
    });

    // The pins must stay legible in every corner, so the town is only graded and glows.
    static readonly WorldLocal<PostProcessProfile> map = new(() => new PostProcessProfile
    {
        ColorGrading = { Enabled = true },
        Bloom = { Enabled = true, Threshold = 0.8f, Intensity = 0.45f },
    });

    public static PostProcessProfile Mission => mission.Value;
    public static PostProcessProfile Menu => menu.Value;
    public static PostProcessProfile Map => map.Value;

    /// <summary>A camera that draws no scene and finishes the canvases below a sorting order with a profile.</summary>
    public static Node CanvasCamera(PostProcessProfile profile, int canvasesBelow) => new Node("Camera").With(
        new Camera { PostProcessing = profile, CanvasesBelow = canvasesBelow, LayerMask = 0 }, new PostProcessQualitySetter());
}
