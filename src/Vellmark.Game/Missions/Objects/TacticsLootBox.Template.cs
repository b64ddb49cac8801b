/*
 * Builds one template for each value of TacticsLootBoxVisuals, holding a mesh and a TacticsLootBox
 * component. Model picks the look and composes it from helpers for cartons, crates, presents and
 * screens. The helpers return their MeshBuilder, so a look can go on adding its own parts to the
 * shared shape.
 */
namespace Vellmark.Missions;

// Each look is small enough to be carried in both arms.
public sealed partial class TacticsLootBox
{
    static readonly Color Ink = Color.Hex(0x222C3C);
    static readonly Color Paper = Color.Hex(0xEFE6D2);
    static readonly Color Gold = Color.Hex(0xF2B134);
    static readonly Color Red = Color.Hex(0xC23B30);
    static readonly Color Glass = Color.Hex(0x9FD4E8);
    static readonly Color Wood = Color.Hex(0x8A6240);

    /// <summary>
    /// The look's name becomes part of the template's name, as in LootBoxTV, so renaming an enum
    /// value renames its template.
    /// </summary>
    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Build() => Enum.GetValues<TacticsLootBoxVisuals>().Select(look => new Template($"LootBox{look}", () =>
        new Node($"LootBox{look}").With(new MeshRenderer(Model(look).DarkenNearGround(0.3f).ToMesh()), new TacticsLootBox())));

    /// <summary>
    /// A look without a case of its own gets the last model, the purple cabinet with the joystick.
    /// </summary>
    static MeshBuilder Model(TacticsLootBoxVisuals look) => look switch
    {
        TacticsLootBoxVisuals.Cardboard => Carton(Color.Hex(0xC49A62), Color.Hex(0xE6D2A4)),
        TacticsLootBoxVisuals.Caviar => Stocked(Crate(Color.Hex(0x2F4A78), 0.3f), (b, at) => b.Cylinder(at, 0.095f, 0.1f, Gold, top: Ink)),
        TacticsLootBoxVisuals.Green => Carton(Color.Hex(0x55643A), Ink).Box(new(0, 0.3f, 0), new(0.82f, 0.06f, 0.1f), Ink),
        TacticsLootBoxVisuals.Glassware => Stocked(Crate(Wood.Shade(1.25f), 0.3f), (b, at) => b
            .Cylinder(at, 0.075f, 0.12f, Glass, 6).Cylinder(at + Vector3.UnitY * 0.12f, 0.07f, 0.16f, Glass, 6, topRadius: 0.02f)),
        TacticsLootBoxVisuals.Wooden => Crate(Wood, 0.5f),
        TacticsLootBoxVisuals.Present => Present(),
        TacticsLootBoxVisuals.TV => Screen(Wood, 0.74f, 0)
            .Rod(new(0, 0.5f, 0), new(-0.22f, 0.85f, 0), 0.014f, Paper).Rod(new(0, 0.5f, 0), new(0.22f, 0.85f, 0), 0.014f, Paper),
        TacticsLootBoxVisuals.PC => Screen(Paper.Shade(0.9f), 0.54f, 0.17f).BoxOn(default, new(0.72f, 0.16f, 0.54f), Paper.Shade(0.8f))
            .Box(new(0.18f, 0.09f, 0), new(0.2f, 0.03f, 0.55f), Ink),
        _ => Screen(Color.Hex(0x5B3A8C), 0.56f, 0.2f).BoxOn(default, new(0.6f, 0.22f, 0.76f), Color.Hex(0x5B3A8C), Ink)
            .BoxOn(new(0, 0.7f, 0), new(0.6f, 0.12f, 0.56f), Gold, Red)
            .Rod(new(-0.15f, 0.2f, 0.32f), new(-0.15f, 0.33f, 0.32f), 0.018f, Paper).Sphere(new(-0.15f, 0.35f, 0.32f), 0.045f, Red),
    };

    /// <summary>
    /// The tape is 0.01 larger than the card in width and height, and the label 0.01 deeper, so
    /// their faces lie just outside the carton instead of coinciding with it.
    /// </summary>
    static MeshBuilder Carton(Color card, Color tape) => new MeshBuilder()
        .BoxOn(default, new(0.72f, 0.48f, 0.54f), card)
        .BoxOn(default, new(0.73f, 0.49f, 0.1f), tape)
        .Box(new(0.17f, 0.28f, 0), new(0.22f, 0.14f, 0.55f), Paper);

    /// <summary>
    /// Boards 0.12 high start every 0.16, and the darker core shows through the gaps. A height of
    /// 0.3 gives two rows, at 0.01 and 0.17; a height of 0.5 adds a third at 0.33.
    /// </summary>
    static MeshBuilder Crate(Color boards, float height)
    {
        var b = new MeshBuilder().BoxOn(default, new(0.7f, height - 0.02f, 0.52f), boards.Shade(0.75f));
        for (var y = 0.01f; y < height - 0.1f; y += 0.16f)
            b.BoxOn(new(0, y, 0), new(0.73f, 0.12f, 0.55f), boards);
        // The posts are deeper than the boards, 0.58 against 0.55, so they stand out in front of
        // them.
        foreach (var x in (float[])[-0.3f, 0.3f])
            b.BoxOn(new(x, 0, 0), new(0.09f, height, 0.58f), boards.Shade(1.2f));
        return b;
    }

    /// <summary>
    /// Adds to the crate it is given and returns that same builder. The items stand at 0.28, which
    /// is the top of the core in a crate 0.3 high, so another crate height needs another value
    /// here.
    /// </summary>
    static MeshBuilder Stocked(MeshBuilder crate, Action<MeshBuilder, Vector3> addItem)
    {
        // Three columns and two rows: i % 3 picks the column and the whole-number division i / 3
        // the row. Item 4 gets x = 0 and z = 0.12.
        for (var i = 0; i < 6; i++)
            addItem(crate, new Vector3((i % 3 - 1) * 0.21f, 0.28f, (i / 3 - 0.5f) * 0.24f));
        return crate;
    }

    /// <summary>
    /// The lid ends at 0.5 and the ribbons at 0.51 and 0.512, so the ribbons show above the lid and
    /// their tops do not coincide where they cross.
    /// </summary>
    static MeshBuilder Present() => new MeshBuilder()
        .BoxOn(default, new(0.58f, 0.4f, 0.54f), Red).BoxOn(new(0, 0.38f, 0), new(0.63f, 0.12f, 0.59f), Red.Shade(1.15f))
        .BoxOn(default, new(0.64f, 0.51f, 0.1f), Gold).BoxOn(default, new(0.1f, 0.512f, 0.6f), Gold)
        .Blob(new(-0.11f, 0.58f, 0), new(0.13f, 0.08f, 0.07f), Gold).Blob(new(0.11f, 0.58f, 0), new(0.13f, 0.08f, 0.07f), Gold);

    /// <summary>A cabinet with a picture on both faces, so that one always looks at the camera.</summary>
    static MeshBuilder Screen(Color cabinet, float width, float foot) => new MeshBuilder()
        .BoxOn(new(0, foot, 0), new(width, 0.5f, 0.46f), cabinet)
        .BoxOn(new(0, foot + 0.06f, 0), new(width - 0.1f, 0.39f, 0.48f), Ink)
        .BoxOn(new(0, foot + 0.1f, 0), new(width - 0.18f, 0.31f, 0.5f), Glass.Shade(0.75f));
}
