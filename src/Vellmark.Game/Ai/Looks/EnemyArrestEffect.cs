/*
 * Builds the handcuffs from two ten-sided rings of rods, each with a box on top and a rod slanting
 * to a shared point, then hands the mesh to the base class's Compose for the blue ring and the
 * animation.
 */
namespace Vellmark.Ai;

/// <summary>A pair of handcuffs over the spot from which an arrested man was led away.</summary>
public sealed class EnemyArrestEffect : FarewellEffect<EnemyArrestEffect>
{
    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        const int Links = 10;
        var steel = Color.Hex(0xE8EEF4);
        var cuffs = new MeshBuilder { Glow = 0.6f };
        foreach (var side in (float[])[-1, 1])
        {
            var center = new Vector3(side * 0.34f, 0, 0);
            for (var i = 0; i < Links; i++)
                cuffs.Rod(center + Rim(i), center + Rim(i + 1), 0.045f, steel);
            cuffs.Box(center + Vector3.UnitY * 0.27f, new Vector3(0.18f, 0.14f, 0.1f), steel);
            cuffs.Rod(center + Vector3.UnitY * 0.32f, Vector3.UnitY * 0.5f, 0.025f, steel);
        }
        return Compose(cuffs, Color.Hex(0x4C9BE8));

        // Corner i, starting at the top; corner 10 falls back on corner 0, which closes the ring.
        static Vector3 Rim(int i) => new Vector3(MathF.Sin(i * MathF.Tau / Links), MathF.Cos(i * MathF.Tau / Links), 0) * 0.24f;
    }
}
