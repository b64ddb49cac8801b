namespace Vellmark.SceneView;

/// <summary>Switches moving decoration off while it is out of view. Still meshes need none of this: the renderer skips them.</summary>
public sealed class TacticsCulling : Component
{
    public sealed record ObjectCulling(Node Target, Vector3 Position, float Radius)
    {
        bool? shown;

        /// <summary>When set, only these are switched and the target runs on.</summary>
        public List<Renderer>? Renderers { get; init; }

        public void SetRenderers(bool enabled)
        {
            if (shown == enabled)
                return;
            shown = enabled;
            if (Target.IsDestroyed)
                Log.Error("Found null object in culling list! Please remove!");
            else if (Renderers is null)
                Target.Active = enabled;
            else
                Renderers.ForEach(renderer => renderer.Enabled = enabled);
        }
    }

    /// <summary>The view that decides; the one on screen when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>In order: an entry's place is the index by which it is hidden or drawn.</summary>
    public List<ObjectCulling> Objects { get; } = [];

    /// <summary>Objects waiting for <see cref="GenerateNormalBounds"/> or <see cref="GenerateBoundsOnGround"/>.</summary>
    public List<Node> ObjectsToAdd { get; } = [];

    /// <summary>Where a new entry's sphere lies from its object, and how large it is.</summary>
    public Vector3 Offset { get; set; }

    public float Radius { get; set; } = 1;

    /// <summary>Gives each waiting object a sphere round its place, offset by <see cref="Offset"/>.</summary>
    public void GenerateNormalBounds() => Generate(onGround: false);

    /// <summary>The same, with each sphere's centre brought down to the ground.</summary>
    public void GenerateBoundsOnGround() => Generate(onGround: true);

    public void HideItem(int idex) => Objects[idex].Target.Active = false;

    /// <summary>Gathers each object's renderers again, after its meshes have changed.</summary>
    public void GetRenderers()
    {
        foreach (var entry in Objects.Where(entry => entry.Target.IsAlive()))
            entry.Renderers?.ReplaceItems(entry.Target.GetAllInChildren<Renderer>(includeInactive: true));
    }

    public void CleanupRenderers(Renderer rendererToRemove) => Objects.ForEach(entry => entry.Renderers?.Remove(rendererToRemove));

    protected override void OnLateUpdate()
    {
        if ((Camera ?? Camera.Main) is not { } camera)
            return;
        var view = camera.ViewProjection;
        foreach (var entry in Objects)
            entry.SetRenderers(Camera.Sees(view, Bounds.Around(entry.Position, new Vector3(entry.Radius))));
    }

    void Generate(bool onGround)
    {
        foreach (var target in ObjectsToAdd.Where(target => target.IsAlive()))
        {
            var centre = target.Position + Offset;
            Objects.Add(new ObjectCulling(target, onGround ? centre with { Y = 0 } : centre, Radius));
        }
        ObjectsToAdd.Clear();
    }
}
