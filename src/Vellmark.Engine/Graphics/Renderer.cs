namespace Vellmark.Engine.Graphics;

/// <summary>Something that is drawn while it is enabled on an active node.</summary>
public abstract class Renderer : Component
{
    internal int ListIndex;

    public Material Material { get; set; } = Material.Default;

    /// <summary>Multiplies the material's colour. An opacity below 1 fades even an opaque material.</summary>
    public Color Tint { get; set; } = Color.White;

    public ShadowMode Shadows { get; set; }

    /// <summary>0 to 31; see <see cref="Camera.LayerMask"/> and <see cref="RenderLayers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Shifts the texture, for patterns that scroll.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>Left out when its object is outlined.</summary>
    public bool IgnoreOutline { get; set; }

    /// <summary>The box in the world that holds what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Takes the vertices of <see cref="MeshFor"/> to the world.</summary>
    public virtual Matrix4x4 Matrix => Node.WorldMatrix;

    /// <summary>What to draw this frame.</summary>
    public abstract Mesh? MeshFor(Camera camera);

    protected override void OnEnable() => RenderScene.Current.Add(this);

    protected override void OnDisable() => RenderScene.Current.Remove(this);
}
