/*
 * Builds a glowing green tick from two rods, with a sphere rounding the corner where they meet.
 * TacticsLootBox.ShowEffect shows it at the position of the box.
 */
namespace Vellmark.Missions;

/// <summary>A tick over the spot where loot was handed in.</summary>
public sealed class LootBoxSafeZoneEffect : FarewellEffect<LootBoxSafeZoneEffect>
{
    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        var green = Color.Hex(0x58C4A0);
        var corner = new Vector3(-0.12f, -0.3f, 0);
        return Compose(new MeshBuilder { Glow = 0.8f }
            .Rod(new(-0.42f, 0.05f, 0), corner, 0.09f, green).Sphere(corner, 0.09f, green)
            .Rod(corner, new(0.45f, 0.45f, 0), 0.09f, green), green);
    }
}
