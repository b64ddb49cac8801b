namespace Vellmark.BattleCore;

/// <summary>The roof over one area of the grid. It fades to let the player see inside, and goes on casting its shadow.</summary>
public sealed class TacticsRoof : Component
{
    const float FadeSpeed = 2;

    public int RoofId;

    /// <summary>The meshes that fade.</summary>
    public List<Renderer> ObjectsToDisable = [];

    /// <summary>Meshes that fade but keep their shadow; when left empty, all that lie under the roof's node.</summary>
    public List<Renderer> ShadowCasters = [];

    public List<Node> ObjectsToDisableOnFullTransparency = [];

    /// <summary>The shadows of each caster as authored, given back whenever the roof shows.</summary>
    readonly List<ShadowMode> shadowCasting = [];

    /// <summary>Where the fade is heading.</summary>
    public bool IsVisible { get; private set; } = true;

    public float Alpha { get; private set; } = 1;

    public void SetVisibility(bool visible)
    {
        if (IsVisible == visible)
            return;
        IsVisible = visible;
        if (visible)
            SetVisiblityForObjects();
    }

    public void Hide()
    {
        IsVisible = false;
        SetVisiblityForObjects();
    }

    public void Show()
    {
        IsVisible = true;
        SetVisiblityForObjects();
    }

    /// <summary>Reports each fading mesh the level lost.</summary>
    public void SetVisiblityForObjects()
    {
        for (var missing = ObjectsToDisable.Count(renderer => !renderer.IsAlive()); missing > 0; missing--)
            Log.Warning("Missing renderer in roof.");
    }

    public void UpdateAlpha(float alpha)
    {
        Alpha = alpha;
        foreach (var node in ObjectsToDisableOnFullTransparency)
            node.Active = alpha > 0;
        foreach (var renderer in ObjectsToDisable)
            Fade(renderer, alpha);
        for (var i = 0; i < ShadowCasters.Count; i++)
        {
            var caster = ShadowCasters[i];
            Fade(caster, alpha > 0 ? alpha : 1);
            if (caster.IsAlive())
                caster.Shadows = alpha > 0 && i < shadowCasting.Count ? shadowCasting[i] : ShadowMode.ShadowsOnly;
        }
    }

    /// <summary>Forgets the meshes and objects that no longer exist.</summary>
    public void CleanupRenderers()
    {
        CleanObjectsToDisableList();
        CleanShadowCastersList();
        ObjectsToDisableOnFullTransparency.RemoveAll(node => !node.IsAlive());
    }

    public void CleanShadowCastersList() => ShadowCasters.RemoveAll(renderer => !renderer.IsAlive());

    public void CleanObjectsToDisableList() => ObjectsToDisable.RemoveAll(renderer => !renderer.IsAlive());

    public void GetMeshes() => ShadowCasters = [.. Node.GetAllInChildren<Renderer>()];

    /// <summary>Takes the id of the roof area under the middle of its meshes, and registers with the battle.</summary>
    public void SetupRoofId()
    {
        var centers = ShadowCasters.Concat(ObjectsToDisable).Select(renderer =>
            renderer.Bounds.Center).DefaultIfEmpty(Node.Position).ToList();
        if (Battle.InstanceOrNull is not { } battle
            || battle.Grid.GetCellByWorldCoords(centers.Aggregate(Vector3.Add) / centers.Count) is not { } cell)
            return;
        RoofId = battle.Grid.CellRoofAreas[battle.Grid.GetCellIndex(cell)];
        battle.SetRoof(RoofId, this);
    }

    protected override void OnCreate()
    {
        if (ShadowCasters.Count == 0)
            GetMeshes();
        shadowCasting.ReplaceItems(ShadowCasters.Select(caster =>
            !caster.IsAlive() || caster.Node.Name.Contains("RoofShadow") ? ShadowMode.ShadowsOnly : caster.Shadows));
        UpdateAlpha(1);
    }

    protected override void OnUpdate()
    {
        var next = Mathf.MoveTowards(Alpha, IsVisible ? 1 : 0, FadeSpeed * Time.Delta);
        if (next != Alpha)
            UpdateAlpha(next);
    }

    static void Fade(Renderer renderer, float alpha)
    {
        if (renderer.IsAlive())
            renderer.Tint = renderer.Tint.WithAlpha(alpha);
        else
            Log.Warning("Missing renderer in roof.");
    }
}
