/*
 * Builds a figure's whole mesh from simple solids, coloured and shaped by its Outfit. Build makes
 * a short-lived BodyMesh and runs one method for each body part, all of which append to the same
 * MeshBuilder. On selects the bone for the shapes that follow, and their coordinates are relative
 * to that bone. The selection lasts until the next On, so a part must call On before its first
 * shape.
 */
using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>Models a dressed body as one mesh, each part in the space of the bone that carries it.</summary>
sealed class BodyMesh
{
    readonly MeshBuilder mesh = new();
    readonly Outfit outfit;
    /// <summary>
    /// Multiplies widths, depths and girths, but not bone lengths or the heights of the torso
    /// parts, so that every build fits the same skeleton.
    /// </summary>
    readonly float bulk;

    BodyMesh(Outfit outfit) => (this.outfit, bulk) = (outfit, outfit.Bulk);

    /// <summary>
    /// Half the shoulders' depth of 0.27 * bulk, which puts badges, ties and buckles at the front
    /// surface; negated, it gives the back.
    /// </summary>
    float ChestFront => 0.135f * bulk;

    public static Mesh Build(Outfit outfit)
    {
        var body = new BodyMesh(outfit);
        body.Pelvis();
        body.Torso();
        body.Head();
        body.Arm(Bone.LeftArm, side: -1);
        body.Arm(Bone.RightArm, side: 1);
        body.Leg(Bone.LeftUpLeg);
        body.Leg(Bone.RightUpLeg);
        return body.mesh.ToMesh();
    }

    MeshBuilder On(Bone bone)
    {
        mesh.Bone = (int)bone;
        return mesh;
    }

    void Pelvis()
    {
        var covered = outfit.Has(Garments.Coat) ? outfit.Top : outfit.Trousers;
        On(Bone.Hips).Box(new(0, -0.02f, 0), new(0.37f * bulk, 0.2f, 0.24f * bulk), covered);
        mesh.Box(new(0, 0.07f, 0), new(0.39f * bulk, 0.06f, 0.26f * bulk), Outfit.Ink);
        if (!outfit.Has(Garments.Uniform))
            return;
        mesh.Box(new(0, 0.07f, ChestFront), new(0.07f, 0.05f, 0.02f), Outfit.Brass);
        mesh.Box(new(0.22f * bulk, -0.02f, 0), new(0.07f, 0.2f, 0.11f), Outfit.Ink);
        mesh.Box(new(-0.21f * bulk, 0.04f, 0.02f), new(0.06f, 0.11f, 0.1f), Outfit.Ink);
    }

    void Torso()
    {
        // The waist widens in proportion to bulk, the shoulders only with its square root. At a
        // bulk of 1.44 the waist goes from 0.37 to 0.53, but the shoulders from 0.48 to 0.58, so a
        // heavy figure thickens at the middle first.
        var waist = new Vector2(outfit.IsFemale ? 0.33f : 0.37f, 0.24f) * bulk;
        var shoulders = new Vector2(0.48f * MathF.Sqrt(bulk), 0.27f * bulk);
        On(Bone.Spine).Frustum(default, waist, waist * 1.04f, 0.24f, outfit.Top.Shade(0.92f));
        On(Bone.Spine1).Frustum(default, waist * 1.06f, shoulders, 0.22f, outfit.Top);
        mesh.Frustum(new(0, 0.22f, 0), shoulders, shoulders * 0.6f, 0.09f, outfit.Top.Shade(1.08f));
        mesh.Cylinder(new(0, 0.28f, 0), 0.07f * bulk, 0.1f, outfit.Skin.Shade(0.85f), 6);

        if (outfit.Has(Garments.OpenJacket))
            mesh.Box(new(0, 0.07f, ChestFront), new(0.12f, 0.34f, 0.02f), outfit.Trim);
        if (outfit.Has(Garments.Tie))
            mesh.Box(new(0, 0.09f, ChestFront), new(0.05f, 0.28f, 0.025f), outfit.Trim);
        if (outfit.Has(Garments.Uniform))
        {
            mesh.Box(new(-0.12f, 0.15f, ChestFront), new(0.07f, 0.08f, 0.025f), Outfit.Brass);
            mesh.Box(new(0, 0.14f, -ChestFront), new(0.28f, 0.07f, 0.02f), Color.Hex(0xEFE6D2));
        }
        if (outfit.Has(Garments.Hood))
            mesh.Blob(new(0, 0.29f, -0.13f), new(0.19f, 0.11f, 0.13f), outfit.Top.Shade(0.8f), 0);
        if (outfit.Has(Garments.FurCollar))
            mesh.Blob(new(0, 0.29f, -0.04f), new(0.32f, 0.11f, 0.22f), Color.Hex(0x4A3B33), 0.12f, sides: 8);
        if (!outfit.Has(Garments.Bandolier))
            return;
        // The tilt holds until slant is disposed at the end of the method, so any upright shape
        // has to be added above. The early return before it also skips whatever is added below for
        // outfits without a bandolier.
        using var slant = mesh.At(new(0, 0.07f, 0), roll: 35);
        mesh.Box(default, new(0.08f, 0.54f, 0.3f * bulk), Color.Hex(0xC8983C));
    }

    void Head()
    {
        var skin = outfit.Skin;
        // Three stacked frustums whose edges must agree. This one starts at -0.03 and is 0.1 high,
        // so the next starts at 0.07, and that one's 0.15 leads to 0.22. Each top has the size of
        // the next base, and the shift of -0.01 brings the depth from 0.02 to the 0.01 used above.
        On(Bone.Head).Frustum(new(0, -0.03f, 0.02f), new(0.18f, 0.19f), new(0.26f, 0.27f), 0.1f, skin, new(0, -0.01f));
        mesh.Frustum(new(0, 0.07f, 0.01f), new(0.26f, 0.27f), new(0.25f, 0.26f), 0.15f, skin);
        mesh.Frustum(new(0, 0.22f, 0.01f), new(0.25f, 0.26f), new(0.17f, 0.18f), 0.05f, skin);
        mesh.Box(new(0, 0.09f, 0.155f), new(0.045f, 0.06f, 0.04f), skin.Shade(0.9f));
        mesh.Box(new(-0.06f, 0.135f, 0.143f), new(0.04f, 0.04f, 0.01f), Outfit.Ink);
        mesh.Box(new(0.06f, 0.135f, 0.143f), new(0.04f, 0.04f, 0.01f), Outfit.Ink);
    }

    /// <summary>
    /// Relies on the Bone values for forearm and hand following the shoulder's directly, as it
    /// reaches them with + 1 and + 2. The side is -1 for left and 1 for right, and moves the
    /// shoulder ball outwards.
    /// </summary>
    void Arm(Bone shoulder, int side)
    {
        var sleeve = outfit.Has(Garments.BareArms) ? outfit.Skin : outfit.Top;
        var girth = 0.075f * bulk;
        On(shoulder).Sphere(new(side * 0.01f, -0.01f, 0), girth * 1.35f, sleeve, 6, 3);
        // Runs 0.02 past the upper arm's length, while the forearm starts 0.03 above its own
        // joint; the overlap keeps the elbow closed when it bends.
        mesh.Rod(default, new(0, -UpperArm - 0.02f, 0), girth * 1.1f, sleeve, 5, girth);
        On(shoulder + 1).Rod(new(0, 0.03f, 0), new(0, 0.04f - ForeArm, 0), girth, sleeve.Shade(0.93f), 5, girth * 0.8f);
        On(shoulder + 2).Sphere(default, 0.075f, outfit.Skin, 5, 3);
    }

    void Leg(Bone hip)
    {
        // Grows with the square root of bulk, unlike the arms: 1.44 gives 0.126 rather than 0.151.
        // Knee and foot are again hip + 1 and hip + 2.
        var girth = 0.105f * MathF.Sqrt(bulk);
        var skirted = outfit.Has(Garments.Skirt);
        On(hip).Rod(new(0, 0.03f, 0), new(0, -Thigh - 0.02f, 0), girth, outfit.Trousers, 5, girth * 0.85f);
        // Skirts and coat tails hang from the thighs, so that they follow a stride or a crouch.
        if (skirted || outfit.Has(Garments.Coat))
            mesh.Frustum(new(0, -0.42f, -0.01f), new Vector2(0.28f, 0.34f) * bulk, new Vector2(0.19f, 0.26f) * bulk, 0.44f,
                outfit.Top.Shade(0.9f));
        // Below a skirt the shin shows skin; otherwise it continues the trousers, slightly darker.
        // It starts above the knee joint to overlap the thigh.
        On(hip + 1).Rod(new(0, 0.04f, 0), new(0, -Shin, 0), girth * 0.85f, skirted ? outfit.Skin : outfit.Trousers.Shade(0.9f), 5,
            girth * 0.65f);
        On(hip + 2).Frustum(new(0, -0.08f, 0.05f), new(0.14f, 0.28f), new(0.12f, 0.15f), 0.12f, Outfit.Ink, new(0, -0.05f));
    }
}
