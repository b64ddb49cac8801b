/*
 * Models what sits on the head as static meshes of simple solids, with +Z toward the face. Hair,
 * beards, helmet and visor are built once, when the type is first used, while Hat models a new
 * mesh on each call and leaves caching to Figure. Figure hangs the pieces on the head bone as
 * separate nodes and numbers the hair and beard nodes by their place in these arrays, so
 * reordering an array changes which style a number picks.
 */
namespace Vellmark.UnitView;

/// <summary>Hair, beards and headgear, in the space of the head bone. Hair is white, for its material to colour.</summary>
static class HeadMeshes
{
    /// <summary>
    /// Three styles, to match the 1 to 3 that Figure.Restyle picks from; a change in the count here
    /// or in WomenHair needs the same change there.
    /// </summary>
    public static readonly Mesh[] MenHair =
    [
        Scalp().ToMesh(),
        Scalp().Box(new(0, 0.27f, 0.08f), new(0.22f, 0.06f, 0.14f), Color.White).ToMesh(),
        Scalp().Box(new(0, 0.06f, -0.11f), new(0.28f, 0.16f, 0.08f), Color.White).ToMesh(),
    ];

    public static readonly Mesh[] WomenHair =
    [
        Scalp().Rod(new(0, 0.17f, -0.15f), new(0, -0.14f, -0.25f), 0.07f, Color.White, 5, 0.03f).ToMesh(),
        Scalp().Frustum(new(0, -0.04f, -0.05f), new(0.35f, 0.23f), new(0.29f, 0.21f), 0.25f, Color.White).ToMesh(),
        Scalp().Sphere(new(0, 0.13f, -0.2f), 0.095f, Color.White, 6, 3).ToMesh(),
    ];

    public static readonly Mesh[] Beards =
    [
        new MeshBuilder().Box(new(0, 0.05f, 0.145f), new(0.14f, 0.035f, 0.03f), Color.White).ToMesh(),
        new MeshBuilder().Frustum(new(0, -0.08f, 0.1f), new(0.14f, 0.12f), new(0.28f, 0.17f), 0.145f, Color.White, new(0, -0.02f)).ToMesh(),
    ];

    /// <summary>
    /// The parts are stacked by height: the shell starts at 0.17 and is 0.1 tall, so the dome
    /// starts at 0.27. The pale band is wider than the shell, 0.205 against 0.2, so that it stands
    /// out from the surface.
    /// </summary>
    public static readonly Mesh Helmet = new MeshBuilder()
        .Cylinder(new(0, 0.17f, 0), 0.2f, 0.1f, Outfit.Navy, topRadius: 0.18f)
        .Cylinder(new(0, 0.27f, 0), 0.18f, 0.07f, Outfit.Navy.Shade(1.3f), topRadius: 0.09f)
        .Cylinder(new(0, 0.18f, 0), 0.205f, 0.03f, Color.Hex(0xEFE6D2))
        .Box(new(0, 0.09f, -0.06f), new(0.35f, 0.18f, 0.22f), Outfit.Navy).ToMesh();

    public static readonly Mesh Visor =
        new MeshBuilder().Frustum(new(0, 0.03f, 0.15f), new(0.26f, 0.1f), new(0.32f, 0.1f), 0.15f, Color.Hex(0x9CCBE4)).ToMesh();

    /// <summary>
    /// Models one piece of headgear. The colour tints the main part, while details such as the
    /// cap's peak and badge or the fedora's band keep fixed colours. None matches no case and gives
    /// a mesh without parts, so Figure checks for it before calling.
    /// </summary>
    public static Mesh Hat(Headgear kind, Color color)
    {
        var mesh = new MeshBuilder();
        // The stacked hats follow the helmet's rule: the fedora's brim starts at 0.21 and is 0.02
        // thick, so its band starts at 0.23 and, 0.05 tall, meets the crown at 0.28. Changing one
        // height means moving all the parts above it.
        return (kind switch
        {
            Headgear.PoliceCap => mesh.Cylinder(new(0, 0.19f, 0), 0.17f, 0.06f, Outfit.Ink)
                .Cylinder(new(0, 0.25f, 0), 0.17f, 0.08f, color, topRadius: 0.2f, top: color.Shade(1.35f))
                .Box(new(0, 0.21f, 0.18f), new(0.22f, 0.02f, 0.11f), Outfit.Ink)
                .Box(new(0, 0.28f, 0.185f), new(0.06f, 0.07f, 0.03f), Outfit.Brass),
            Headgear.FlatCap => mesh.Frustum(new(0, 0.2f, 0.05f), new(0.31f, 0.42f), new(0.27f, 0.26f), 0.12f, color, new(0, -0.06f)),
            Headgear.Beanie => mesh.Cylinder(new(0, 0.17f, 0), 0.185f, 0.07f, color.Shade(0.8f))
                .Cylinder(new(0, 0.24f, 0), 0.175f, 0.14f, color, topRadius: 0.08f),
            Headgear.WideBrim => mesh.Cylinder(new(0, 0.2f, 0), 0.33f, 0.03f, color)
                .Cylinder(new(0, 0.23f, 0), 0.18f, 0.13f, color.Shade(0.85f), 8, 0.14f),
            Headgear.Fedora => mesh.Cylinder(new(0, 0.21f, 0.01f), 0.27f, 0.02f, color)
                .Cylinder(new(0, 0.23f, 0), 0.175f, 0.05f, Color.Hex(0xE0483A))
                .Cylinder(new(0, 0.28f, 0), 0.17f, 0.13f, color, topRadius: 0.13f),
            Headgear.Balaclava => mesh.Box(new(0, 0.035f, 0.015f), new(0.29f, 0.15f, 0.33f), color)
                .Frustum(new(0, 0.165f, 0.01f), new(0.29f, 0.31f), new(0.22f, 0.23f), 0.14f, color)
                .Box(new(0, 0.14f, -0.03f), new(0.285f, 0.08f, 0.23f), color),
            Headgear.Mohawk => mesh.Frustum(new(0, 0.2f, -0.02f), new(0.08f, 0.3f), new(0.03f, 0.46f), 0.26f, color),
            Headgear.Bandana => mesh.Frustum(new(0, 0.17f, 0), new(0.3f, 0.32f), new(0.24f, 0.25f), 0.135f, color)
                .Rod(new(0, 0.2f, -0.15f), new(0.06f, 0.02f, -0.27f), 0.045f, color, 4),
            Headgear.Hood => mesh.Frustum(new(0, -0.06f, -0.05f), new(0.38f, 0.3f), new(0.3f, 0.3f), 0.28f, color)
                .Frustum(new(0, 0.2f, 0), new(0.31f, 0.4f), new(0.06f, 0.14f), 0.18f, color, new(0, -0.1f)),
            Headgear.Blindfold => mesh.Box(new(0, 0.135f, 0.005f), new(0.3f, 0.06f, 0.31f), color),
            _ => mesh,
        }).ToMesh();
    }

    /// <summary>
    /// The cap of hair that the men's and women's styles share. It returns a new builder on each
    /// call, so that one style's additions do not end up in another.
    /// </summary>
    static MeshBuilder Scalp() => new MeshBuilder()
        .Frustum(new(0, 0.19f, 0), new(0.28f, 0.3f), new(0.21f, 0.22f), 0.1f, Color.White)
        .Box(new(0, 0.13f, -0.075f), new(0.28f, 0.13f, 0.14f), Color.White);
}
