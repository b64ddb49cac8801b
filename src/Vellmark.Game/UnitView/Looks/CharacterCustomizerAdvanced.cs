namespace Vellmark.UnitView;

/// <summary>Picks one of a figure's bodies, and one or none of its hair styles, beards and hats.</summary>
public sealed class CharacterCustomizerAdvanced : CharacterVariation
{
    static readonly WorldLocal<Dictionary<string, List<int>>> materialRandomizationDic = new(() => []);

    public Renderer[] Hairs = [];
    public Renderer[] FacialHairs = [];
    public Renderer[] Hats = [];
    public Renderer[] BodyMeshes = [];

    protected override Dictionary<string, List<int>> Bags => materialRandomizationDic.Value;

    public static void ResetRandomization() => materialRandomizationDic.Value.Clear();

    protected override void VaryParts()
    {
        Dye(ShowOne(Hairs, orNone: true));
        // With no hair shown, the first facial hair gives the colour's material, whichever is shown.
        if (FacialHairs.Length > 0)
        {
            var material = HairMaterial(FacialHairs[0]);
            ShowOne(FacialHairs, orNone: true)?.Material = material;
        }
        ShowOne(Hats, orNone: true);
        if (BodyMeshes.Length > 1)
            ShowOne(BodyMeshes, orNone: false);
    }

    static Renderer? ShowOne(Renderer[] choices, bool orNone)
    {
        var chosen = choices.ElementAtOrDefault(Rng.Looks.Range(orNone ? -1 : 0, choices.Length));
        foreach (var choice in choices)
            choice.Node.Active = choice == chosen;
        return chosen;
    }
}
