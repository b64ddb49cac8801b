namespace Vellmark.TacticsInput;

/// <summary>The ghost of a cop at the end of a previewed path, in the pose and with the shields of the cover he would have there.</summary>
public sealed class PathVisualizerHead : Component
{
    const float FadeSpeed = 5;
    const float Opacity = 0.6f;

    static readonly Material Ghost = Material.Unlit with { Lit = true, DoubleSided = false, Color = new Color(1.3f, 1.5f, 1.9f) };

    Renderer[] renderers = [];
    CoverShields shields = null!;
    OutlineEffect? outline;
    float alpha;
    bool isVisible;

    Color OutlineColor => Color.White.WithAlpha(alpha);

    public static PathVisualizerHead Load(GenderTypes gender, bool inHalfCover) =>
        GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, NameOf(gender, inHalfCover))!
            .Instantiate().Spawn().Require<PathVisualizerHead>();

    /// <summary>Fades the ghost in, with a white line round it that shows it also behind a wall.</summary>
    public void Show(UnitCover cover, int x, int y)
    {
        Node.Active = isVisible = true;
        outline ??= OutlineEffectManager.SetOutline(Node, null, OutlineColor, handledManually: true);
        UpdateCoverMeshes(cover, x, y);
    }

    /// <summary>Puts up the full or half shield on each side where the cell has that cover, squared to the grid.</summary>
    public void UpdateCoverMeshes(UnitCover cover, int x, int y)
    {
        shields.CoversRoot.Rotation = Quaternion.Identity;
        shields.Show(cover, x, y);
    }

    public void Hide() => isVisible = false;

    protected override void OnUpdate()
    {
        alpha = Mathf.MoveTowards(alpha, isVisible ? 1 : 0, FadeSpeed * Time.Delta);
        foreach (var renderer in renderers)
            renderer.Tint = Color.White.WithAlpha(alpha * Opacity);
        SetCoverAlpha();
        outline?.Color = OutlineColor;
        if (!isVisible && alpha == 0)
        {
            outline?.ClearOutline();
            outline = null;
        }
        Node.Active = isVisible || alpha > 0;
    }

    void SetCoverAlpha() => shields.SetAlpha(alpha);

    static string NameOf(GenderTypes gender, bool inHalfCover) => $"Cop{gender} {(inHalfCover ? "HalfCover" : "FullCover")}";

    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Templates() =>
        from gender in (GenderTypes[])[GenderTypes.Male, GenderTypes.Female]
        from inHalfCover in (bool[])[false, true]
        select new Template(NameOf(gender, inHalfCover), () => Build(gender, inHalfCover));

    static Node Build(GenderTypes gender, bool inHalfCover)
    {
        var figure = Figure.Create(
            new FigureLook(FigureRole.Cop, FigureWeapon.Revolver, gender == GenderTypes.Female, Variant: 0), "Figure");
        var root = new Node(NameOf(gender, inHalfCover)).With(figure);
        Renderer[] renderers = [.. figure.GetAllInChildren<MeshRenderer>(includeInactive: true)];
        foreach (var renderer in renderers)
            (renderer.Material, renderer.Shadows, renderer.Layer, renderer.Tint) = (Ghost, ShadowMode.Off, 0, Color.Clear);
        figure.Require<Animator>().SetBool(AnimatorParameters.IsInLowCover, inHalfCover);
        return root.With(new PathVisualizerHead { renderers = renderers, shields = new CoverShields(root) });
    }
}
