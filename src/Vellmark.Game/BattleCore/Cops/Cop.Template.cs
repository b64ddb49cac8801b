/*
 * Registers a male and a female cop template, both built by Compose from a figure, a cover mesh
 * and the Cop component.
 */
namespace Vellmark.BattleCore;

public sealed partial class Cop
{
    public const string MaleTemplate = "MaleCopWithAllWeapons";
    public const string FemaleTemplate = "FemaleCopWithAllWeapons";

    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Build() =>
    [
        new(MaleTemplate, () => Compose(MaleTemplate, isFemale: false)),
        new(FemaleTemplate, () => Compose(FemaleTemplate, isFemale: true)),
    ];

    static Node Compose(string name, bool isFemale)
    {
        var node = Figure.Create(new FigureLook(FigureRole.Cop, IsFemale: isFemale), name);
        // Has to exist before Reset below, which looks up this child by name and requires its
        // mesh.
        node.AddChild("Covers").Add<UnitCoverMesh>();
        node.Add<Cop>().Reset();
        return node;
    }
}
