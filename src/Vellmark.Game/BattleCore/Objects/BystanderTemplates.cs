/*
 * Pairs each bystander name with a factory that creates the figure and attaches its behaviour when
 * run.
 */
namespace Vellmark.BattleCore;

/// <summary>The civilians and hostages that a level can name.</summary>
static class BystanderTemplates
{
    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Build() =>
    [
        Of<Civilian>("Civilian", new(FigureRole.Civilian)),
        Of<Civilian>("CivilianWoman", new(FigureRole.Civilian, IsFemale: true)),
        Of<Hostage>("Hostage", new(FigureRole.Hostage)),
        Of<Hostage>("HostageWoman", new(FigureRole.Hostage, IsFemale: true)),
        Of<Hostage>("HostageCop", new(FigureRole.Cop)),
    ];

    static Template Of<T>(string name, FigureLook look) where T : TacticsObject, new() => new(name, () =>
    {
        var node = Figure.Create(look, name);
        // Reset follows Figure.Create because Hostage looks up its animator and head among the
        // node's children.
        node.Add<T>().Reset();
        return node;
    });
}
