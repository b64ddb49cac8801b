/*
 * Runs once as the figure is created, through the base class, which then draws its mesh and
 * material from bags that this class keeps per world and shares among its figures.
 */
namespace Vellmark.UnitView;

/// <summary>Shows or hides a figure's hair, mustache, beard and hat, each by a toss of its own.</summary>
public sealed class CharacterCustomizer : CharacterVariation
{
    const float HairChance = 0.5f;
    const float HatChance = 0.75f;

    static readonly WorldLocal<Dictionary<string, List<int>>> materialRandomizationDic = new(() => []);

    public Renderer? Hair;
    public Renderer? Mustache;
    public Renderer? Beard;
    public Renderer? Hat;

    protected override Dictionary<string, List<int>> Bags => materialRandomizationDic.Value;

    public static void ResetRandomization() => materialRandomizationDic.Value.Clear();

    protected override void VaryParts()
    {
        foreach (var hair in new[] { Hair, Mustache, Beard })
        {
            // Dyed even if the toss then hides it; the first part present supplies the material
            // that all three share.
            Dye(hair);
            hair?.Node.Active = Rng.Looks.Value < HairChance;
        }
        Hat?.Node.Active = Rng.Looks.Value < HatChance;
    }
}
