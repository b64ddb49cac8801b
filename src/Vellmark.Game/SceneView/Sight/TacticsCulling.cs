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

    public List<ObjectCulling> Objects { get; } = [];

    /// <summary>Adds an object with a sphere round its place, or round the ground below it.</summary>
    public void Add(Node target, float radius = 1, Vector3 offset = default, bool onGround = false) =>
        Objects.Add(new ObjectCulling(target, onGround ? (target.Position + offset).Flat() : target.Position + offset, radius));

    public void HideItem(int index) => Objects[index].Target.Active = false;

    /// <summary>Gathers each object's renderers again, after its meshes have changed.</summary>
    public void GetRenderers()
    {
        foreach (var entry in Objects.Where(entry => entry.Target.IsAlive()))
            entry.Renderers?.ReplaceItems(entry.Target.GetAllInChildren<Renderer>(includeInactive: true));
    }

    public void CleanupRenderers(Renderer rendererToRemove) => Objects.ForEach(entry => entry.Renderers?.Remove(rendererToRemove));

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var view = camera.ViewProjection;
        foreach (var entry in Objects)
            entry.SetRenderers(Camera.Sees(view, Bounds.Around(entry.Position, new Vector3(entry.Radius))));
    }
}
