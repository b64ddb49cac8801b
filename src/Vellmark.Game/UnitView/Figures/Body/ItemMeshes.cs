/*
 * Models weapons and tools as static meshes, built once and shared by the figures that hold them.
 * Firearms start from Handle, or from Stock, which adds a butt behind the same grip, and the two
 * blades come from Blade; the other items are modelled whole. Nearly all coordinates go through
 * Along, which keeps an item centred on its YZ plane. Figure attaches the meshes to the hand or
 * chest and places its particle nodes at the muzzle points given here.
 */
namespace Vellmark.UnitView;

/// <summary>
/// What a hand can hold, with the grip at the origin and the business end along +Z. All are oversized, to read at play zoom.
/// </summary>
static class ItemMeshes
{
    /// <summary>
    /// These colours must stay above the meshes: static fields are initialised in the order they
    /// are written, so a mesh placed earlier would be built with default colours.
    /// </summary>
    static readonly Color Steel = Color.Hex(0xB9C0C8);
    static readonly Color Gunmetal = Color.Hex(0x2C3038);
    static readonly Color Wood = Color.Hex(0x9A6234);
    static readonly Color Yellow = Color.Hex(0xF2C634);

    /// <summary>
    /// The muzzle points lie just beyond the barrels, and must be moved by hand if a barrel
    /// changes. The revolver's barrel ends at 0.35 and its muzzle is at 0.36; the rifle's ends at
    /// 0.87 with the muzzle at 0.88.
    /// </summary>
    public static readonly Vector3 PistolMuzzle = new(0, 0.1f, 0.36f);
    public static readonly Vector3 RifleMuzzle = new(0, 0.07f, 0.88f);
    public static readonly Vector3 ShotgunMuzzle = new(0, 0.07f, 0.72f);

    public static readonly Mesh Revolver = Handle(Wood).Rod(Along(0.1f, 0), Along(0.1f, 0.35f), 0.026f, Steel)
        .Rod(Along(0.085f, 0.03f), Along(0.085f, 0.14f), 0.052f, Steel.Shade(0.8f)).ToMesh();

    public static readonly Mesh Glock = Handle(Gunmetal).Box(Along(0.1f, 0.13f), new(0.06f, 0.075f, 0.36f), Gunmetal.Shade(1.3f)).ToMesh();

    public static readonly Mesh Taser = Handle(Gunmetal).Box(Along(0.1f, 0.08f), new(0.075f, 0.09f, 0.25f), Yellow)
        .Box(Along(0.1f, 0.24f), new(0.085f, 0.1f, 0.07f), Gunmetal).ToMesh();

    public static readonly Mesh Rifle = Stock(Wood).Box(Along(0.04f, 0.3f), new(0.06f, 0.07f, 0.5f), Wood)
        .Rod(Along(0.08f, 0), Along(0.07f, 0.87f), 0.022f, Gunmetal).Rod(Along(0.15f, 0.02f), Along(0.15f, 0.27f), 0.035f, Gunmetal)
        .ToMesh();

    public static readonly Mesh Shotgun = Stock(Gunmetal).Box(Along(0.06f, 0.1f), new(0.07f, 0.1f, 0.24f), Steel.Shade(0.7f))
        .Rod(Along(0.08f, 0.1f), Along(0.08f, 0.7f), 0.035f, Gunmetal).Box(Along(0.02f, 0.38f), new(0.085f, 0.075f, 0.22f), Wood).ToMesh();

    /// <summary>
    /// Figure shows this under the Rifle item, so it shares RifleMuzzle. Its barrel ends at 0.86,
    /// close enough to the rifle's 0.87 for that point to fit both.
    /// </summary>
    public static readonly Mesh MachineGun = Stock(Wood).Box(Along(0.06f, 0.2f), new(0.085f, 0.12f, 0.46f), Gunmetal)
        .Rod(Along(0.07f, 0.4f), Along(0.07f, 0.86f), 0.035f, Steel.Shade(0.6f))
        .Rod(Along(-0.08f, 0.16f), Along(-0.08f, 0.25f), 0.13f, Gunmetal.Shade(1.4f), 8).ToMesh();

    /// <summary>
    /// The cop's knife. A criminal armed with a knife is given the Machete instead.
    /// </summary>
    public static readonly Mesh Knife = Blade(0.32f);
    public static readonly Mesh Machete = Blade(0.5f);

    public static readonly Mesh Baton = new MeshBuilder().Rod(Along(0, -0.12f), Along(0, 0.62f), 0.032f, Gunmetal)
        .Rod(Along(0, 0.1f), Along(0.15f, 0.1f), 0.026f, Gunmetal).ToMesh();

    /// <summary>
    /// The head hangs below the shaft, with its thin side, 0.012 wide, lowest at -0.24, so that a
    /// downward swing leads with the edge.
    /// </summary>
    public static readonly Mesh Ax = new MeshBuilder().Rod(Along(0, -0.15f), Along(0, 0.74f), 0.03f, Wood)
        .Frustum(Along(-0.24f, 0.64f), new(0.012f, 0.28f), new(0.06f, 0.12f), 0.32f, Steel).ToMesh();

    public static readonly Mesh Shocker = new MeshBuilder().Box(Along(0, 0.08f), new(0.05f, 0.08f, 0.24f), Gunmetal)
        .Box(Along(0, 0.21f), new(0.03f, 0.07f, 0.03f), Steel).ToMesh();

    public static readonly Mesh PepperSpray =
        new MeshBuilder().Cylinder(Along(-0.05f, 0.03f), 0.04f, 0.2f, Color.Hex(0xE0483A), 6, top: Gunmetal).ToMesh();

    public static readonly Mesh Grenade = new MeshBuilder().Cylinder(Along(-0.08f, 0.05f), 0.065f, 0.2f, Color.Hex(0x6E7B3C), 6)
        .Cylinder(Along(0.12f, 0.05f), 0.035f, 0.05f, Steel, 6).ToMesh();

    public static readonly Mesh Walkie = new MeshBuilder().Box(Along(0.06f, 0.04f), new(0.08f, 0.2f, 0.06f), Gunmetal)
        .Rod(Along(0.15f, 0.04f), Along(0.34f, 0.04f), 0.012f, Steel, 4).ToMesh();

    /// <summary>In the space of the chest bone.</summary>
    public static readonly Mesh Vest = new MeshBuilder()
        .Frustum(Along(-0.16f, 0), new(0.43f, 0.32f), new(0.45f, 0.35f), 0.4f, Color.Hex(0x1E2838))
        .Box(Along(0.14f, 0), new(0.3f, 0.07f, 0.36f), Color.Hex(0xEFE6D2)).Box(Along(-0.06f, 0.17f), new(0.32f, 0.12f, 0.06f), Gunmetal)
        .ToMesh();

    static Vector3 Along(float up, float forward) => new(0, up, forward);

    static MeshBuilder Handle(Color color) => new MeshBuilder().Box(Along(0, -0.005f), new(0.055f, 0.18f, 0.075f), color);

    /// <summary>
    /// Adds the butt behind the hand, at negative Z, so the grip stays at the origin as it does for
    /// a pistol.
    /// </summary>
    static MeshBuilder Stock(Color color) => Handle(color).Box(Along(0.02f, -0.14f), new(0.06f, 0.12f, 0.26f), color);

    /// <summary>
    /// The point lies 0.1 beyond the given length on the upper edge, while the lower edge stops at
    /// the length itself, which slants the tip. For 0.32 the tip is at 0.42 and the lower corner at
    /// 0.32.
    /// </summary>
    static Mesh Blade(float length) => new MeshBuilder().Rod(Along(0, -0.09f), Along(0, 0.09f), 0.028f, Gunmetal, 4)
        .Prism([Along(0.035f, 0.08f), Along(0.035f, 0.1f + length), Along(-0.05f, length), Along(-0.04f, 0.08f)], new(0.02f, 0, 0), Steel)
        .ToMesh();
}
