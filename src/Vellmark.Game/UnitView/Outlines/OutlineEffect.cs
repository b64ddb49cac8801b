namespace Vellmark.UnitView;

/// <summary>One outline, from <see cref="OutlineEffectManager.SetOutline"/> until it is cleared.</summary>
/// <remarks>None is ever reused, so clearing one twice cannot take away somebody else's.</remarks>
public sealed class OutlineEffect
{
    /// <summary>Most of a door or window lies inside its wall, and a full line round that would only confuse.</summary>
    const float HiddenOpeningOpacity = 0.16f;

    readonly Outline outline = new();

    /// <summary>Where the meshes are gathered, kept from one gathering to the next.</summary>
    [ThreadStatic]
    static List<MeshRenderer>? meshes;
    readonly Node? additional;
    readonly TacticsUnit? unit;
    (int, int) structureVersions;
    bool hidden;

    internal OutlineEffect(Node owner, Node obj, Node? additional, Color color)
    {
        (OutlinedObject, this.additional, Color) = (obj, additional, color);
        UpdateRenderers();
        if (outline.Renderers.Count == 0)
        {
            Log.Error("tried to set outline for a disable object");
            OutlinedObject = null;
            return;
        }
        if (obj.Get<TacticsDoor>() is not null || obj.Get<TacticsDoorWindow>() is not null)
            outline.HiddenOpacity = HiddenOpeningOpacity;
        owner.Add(outline);
        unit = obj.Get<TacticsUnit>();
        unit?.OutlineCount += 1;
        Refresh();
    }

    /// <summary>Null once cleared.</summary>
    public Node? OutlinedObject { get; private set; }

    public bool IsActive => OutlinedObject is not null;
    public bool IsCleared => !IsActive;
    public bool IsHandledManually { get; init; }
    public Color Color { get; set { field = value; UpdateColor(); } }

    /// <summary>On screen, and not hidden.</summary>
    public bool IsVisible
    {
        get;
        private set
        {
            if (field != value)
                unit?.VisibleOutlineCount += value ? 1 : -1;
            field = outline.Enabled = value;
        }
    }

    (int, int) StructureVersions => (OutlinedObject?.StructureVersion ?? 0, additional?.StructureVersion ?? 0);

    public void ClearOutline()
    {
        if (!IsActive)
            return;
        (OutlinedObject, IsVisible) = (null, false);
        unit?.OutlineCount -= 1;
        outline.Remove();
    }

    public void UpdateColor() => outline.Color = Color.WithAlpha(Color.A * OutlineEffectManager.Alpha);

    /// <summary>Gathers the object's meshes again.</summary>
    public void UpdateRenderers()
    {
        structureVersions = StructureVersions;
        var renderers = outline.Renderers;
        renderers.Clear();
        var found = meshes ??= [];
        OutlinedObject?.GetAllInChildren(found);
        var ownCount = found.Count;
        additional?.GetAllInChildren(found);
        renderers.EnsureCapacity(found.Count);
        for (var i = 0; i < found.Count; i++)
        {
            // The carried load can lie inside the carrier, or be him, and his meshes are taken once.
            if (found[i] is { IgnoreOutline: false, Node.IsActiveInScene: true } renderer
                && (i < ownCount || !renderers.Contains(renderer)))
                renderers.Add(renderer);
        }
        found.Clear();
    }

    public void Hide() => (hidden, IsVisible) = (true, false);

    public void Show()
    {
        hidden = false;
        Refresh();
    }

    /// <summary>The highest layer in a mask; 31 for a mask of 0 or less.</summary>
    public static int BitmaskToLayer(int mask) => mask <= 0 ? 31 : 31 - BitOperations.LeadingZeroCount((uint)mask);

    /// <summary>Puts every renderer of an object and of all below it on a layer.</summary>
    public static void SetLayerRecursively(Node obj, int layer)
    {
        foreach (var renderer in obj.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Layer = layer;
    }

    /// <summary>Asks at once whether the outline is on screen, rather than waiting for the manager's next frame.</summary>
    public void SetDirtyCulling() => Refresh();

    internal void Refresh() => Refresh(Camera.Main?.ViewProjection);

    /// <param name="view">The main camera's, or null without one.</param>
    internal void Refresh(Matrix4x4? view)
    {
        if (!IsActive)
            return;
        if (structureVersions != StructureVersions)
            UpdateRenderers();
        UpdateColor();
        var onScreen = false;
        if (view is { } seen)
        {
            foreach (var renderer in outline.Renderers)
                onScreen = onScreen || Camera.Sees(seen, renderer.Bounds);
        }
        IsVisible = onScreen && !hidden;
    }
}
