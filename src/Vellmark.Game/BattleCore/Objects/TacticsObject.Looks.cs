namespace Vellmark.BattleCore;

public partial class TacticsObject
{
    const float FadePerSecond = 2;
    const float BlinkSeconds = 2;

    /// <summary>The tint of a unit that has nothing left to do.</summary>
    public static readonly Color DisabledColor = new(0.75f, 0.75f, 0.75f);

    static readonly Curve BlinkCurve = Curve.Smooth((0, 0), (0.2f, 1), (0.45f, 0.25f), (0.7f, 1), (1, 0));

    readonly List<Color> initialColors = [];
    readonly List<ShadowMode> shadowCastModes = [];
    readonly List<Renderer> renderers = [];
    bool renderersEnabled = true;

    public UnitIcon? Icon { get; set; }
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>The opacity, which follows <see cref="IsVisible"/>. It starts above 0 so that an unseen object gets switched off.</summary>
    public float Alpha { get; private set; } = 0.01f;

    /// <summary>Collects the meshes that fade and tint with the object, leaving out the cover shields and flying debris.</summary>
    public void GetRenderers()
    {
        renderers.ReplaceItems(Node.GetAllInChildren<MeshRenderer>(includeInactive: true).Where(mesh =>
            !mesh.Node.Name.Contains("glass_piece") && mesh.Node.Parent?.Parent?.Name != "helmet_animation"
            && mesh.Node.GetInParents<UnitCoverMesh>() is null));
        initialColors.ReplaceItems(renderers.Select(renderer => renderer.Tint));
        shadowCastModes.ReplaceItems(renderers.Select(renderer => renderer.Shadows));
    }

    /// <summary>For a template's builder: merges the jointed meshes into one, which is drawn in a single call.</summary>
    public void CombineMeshes()
    {
        SkinnedMeshCombine.Combine([.. renderers.OfType<MeshRenderer>().Where(mesh => mesh.Bones.Count > 0)], Node);
        GetRenderers();
    }

    /// <summary>Tints every mesh; a fully transparent colour switches them off.</summary>
    public void SetColor(Color color)
    {
        ToggleRenderers(color.A != 0);
        if (color.A == 0)
            return;
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Tint = color * initialColors[i];
        Icon?.SetColor(color);
    }

    public void SetAlphaToZero() => SetAlpha(0);

    public void FadeIn() => IsVisible = true;

    public void ToggleRenderers(bool value)
    {
        if (renderersEnabled == value)
            return;
        renderersEnabled = value;
        foreach (var renderer in renderers)
            renderer.Enabled = value;
        Icon?.RendererEnabled = value;
    }

    public void ToggleShadowCasting(bool shadow)
    {
        for (var i = 0; i < renderers.Count; i++)
            renderers[i].Shadows = shadow ? shadowCastModes[i] : ShadowMode.Off;
    }

    /// <summary>Only the sun casts shadows, and it does not reach into rooms.</summary>
    public void OnObjectMoved()
    {
        if (Battle is not null)
            ToggleShadowCasting(Battle.Grid.GetRoomId(GridX, GridY) == 0);
    }

    /// <summary>Draws the eye to something that has just been discovered.</summary>
    public IEnumerable<Wait> ShowBlinkingOutline(Color color)
    {
        var outline = OutlineEffectManager.SetOutline(Node, null, color.WithAlpha(0), true);
        yield return Wait.For(Tween.Over(BlinkSeconds, t => outline?.Color = color.WithAlpha(BlinkCurve.Evaluate(t))));
        outline?.ClearOutline();
    }

    // Fading runs late so that it needs no help from whichever subclass takes over the update.
    protected override void OnLateUpdate()
    {
        var alpha = Mathf.MoveTowards(Alpha, IsVisible && !Disappeared ? 1 : 0, FadePerSecond * Time.Delta);
        if (alpha != Alpha)
            SetAlpha(alpha);
        if (Disappeared && Alpha == 0 && CanBeDisabledIfDisappeared)
            Node.Active = false;
    }

    protected void SetAlpha(float alpha)
    {
        Alpha = alpha;
        SetColor(Color.White.WithAlpha(alpha));
    }
}
