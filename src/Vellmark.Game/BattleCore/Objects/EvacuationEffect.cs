namespace Vellmark.BattleCore;

/// <summary>An arrow over the spot where someone left through the safe zone.</summary>
public sealed class EvacuationEffect : FarewellEffect<EvacuationEffect>
{
    [Template(AssetCategory.TacticsShared)]
    static Node Build()
    {
        const float Thickness = 0.09f;
        var green = Color.Hex(0x58C4A0);
        var tip = new Vector3(0, 0.45f, 0);
        return Compose(new MeshBuilder { Glow = 0.8f }
            .Rod(-tip, tip, Thickness, green).Sphere(tip, Thickness, green)
            .Rod(new(-0.35f, 0.08f, 0), tip, Thickness, green).Rod(new(0.35f, 0.08f, 0), tip, Thickness, green), green);
    }
}
