namespace Vellmark.Desktop.Rendering;

/// <summary>The switches of the shaders; each is defined there under its name in capitals, as in FROM_SUN.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Lit = 1 << 2,
    Fogged = 1 << 3,
    Shadowed = 1 << 4,
    SoftShadows = 1 << 5,
    GroundLight = 1 << 6,

    /// <summary>Only the part of a wall outside the fade.</summary>
    WallSolid = 1 << 7,

    /// <summary>Only the part of a wall inside the fade.</summary>
    WallFaded = 1 << 8,

    /// <summary>The tint alone, without the vertices' colours.</summary>
    Solid = 1 << 9,
    FromSun = 1 << 10,
    Outline = 1 << 11,
    RoomShadow = 1 << 12,
    SmoothEdges = 1 << 13,
    DepthOfField = 1 << 14,

    /// <summary>The depth of field runs by the scene's depth, not by the distance from the middle row.</summary>
    FocusByDepth = 1 << 15,
    Occlusion = 1 << 16,
    Bloom = 1 << 17,
    Aberration = 1 << 18,

    /// <summary>Only the part of a rim that is in sight, by the depth of the shapes it runs round.</summary>
    InSight = 1 << 19,

    /// <summary>The picture's opacity, turned inside out, becomes the output's.</summary>
    InvertAlpha = 1 << 20,
}
