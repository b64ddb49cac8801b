namespace Vellmark.UnitView;

/// <summary>Draws a body mesh and a material for a figure, so that two of a kind do not look alike.</summary>
public abstract class CharacterVariation : Component
{
    /// <summary>Figures of one group get different materials until all have been dealt. Empty for no group.</summary>
    public string Id = "";

    /// <summary>The stops of the gradient that hair is coloured from.</summary>
    public Color[] HairColor = [Color.White];

    public Material[] MaterialVariations = [];
    public Mesh[] MeshVariations = [];

    /// <summary>All get the material; the first gets the mesh.</summary>
    public MeshRenderer[] MeshRenderers = [];

    Material? hairMaterial;

    /// <summary>The material indices still to be dealt, by group.</summary>
    protected abstract Dictionary<string, List<int>> Bags { get; }

    public void UpdateMaterial()
    {
        if (MaterialVariations.Length == 0 || !HasRenderers("material"))
            return;
        var material = Id == "" ? Rng.Looks.Pick(MaterialVariations) : MaterialVariations[Deal()];
        foreach (var renderer in MeshRenderers)
            renderer.Material = material;
    }

    protected abstract void VaryParts();

    protected override void OnCreate()
    {
        VaryParts();
        if (MeshVariations.Length > 0)
        {
            if (!HasRenderers("mesh"))
                return;
            MeshRenderers[0].Mesh = Rng.Looks.Pick(MeshVariations);
        }
        UpdateMaterial();
    }

    /// <summary>Gives a renderer the figure's one hair colour, which the first call draws.</summary>
    protected void Dye(Renderer? hair) => hair?.Material = HairMaterial(hair);

    /// <summary>The figure's one hair material: made from this renderer's, in a drawn colour, if none was made yet.</summary>
    protected Material HairMaterial(Renderer from) => hairMaterial ??= from.Material with { Color = DrawHairColor() };

    Color DrawHairColor()
    {
        var position = Rng.Looks.Value * (HairColor.Length - 1);
        return Color.Lerp(HairColor[(int)position], HairColor[Mathf.CeilToInt(position)], position % 1);
    }

    int Deal()
    {
        if (!Bags.TryGetValue(Id, out var bag) || bag.Count == 0)
            Bags[Id] = bag = [.. Enumerable.Range(0, MaterialVariations.Length)];
        var index = Rng.Looks.Pick(bag);
        bag.Remove(index);
        return index;
    }

    bool HasRenderers(string purpose)
    {
        if (MeshRenderers.Length == 0)
            Log.Error($"Didn't set any meshese for {purpose} variations.");
        return MeshRenderers.Length > 0;
    }
}
