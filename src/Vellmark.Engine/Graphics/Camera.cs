namespace Vellmark.Engine.Graphics;

/// <summary>An orthographic view along its node's forward. Screen points are pixels from the bottom left; viewport points 0 to 1.</summary>
public sealed class Camera : Component
{
    /// <summary>The one that is drawn: the last to be enabled.</summary>
    public static Camera? Main => RenderScene.Current.Cameras is [.., var last] ? last : null;

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 8;

    /// <summary>Behind the camera by default, so that zooming out never cuts the foreground.</summary>
    public float Near { get; set; } = -60;

    public float Far { get; set; } = 160;
    public Color Background { get; set; } = Color.Hex(0x141A24);

    /// <summary>A bit for each <see cref="Renderer.Layer"/> that is drawn.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>The colour in which hidden parts of the <see cref="RenderLayers.Highlighted"/> layer show.</summary>
    public Color HighlightColor { get; set; } = Color.Clear;

    /// <summary>The effects that finish this camera's picture; none without one.</summary>
    public PostProcessProfile? PostProcessing { get; set; }

    /// <summary>When set, the camera draws no scene: its picture is the canvases below this sorting order, and its effects
    /// finish them.</summary>
    public int? CanvasesBelow { get; set; }

    /// <summary>The share of the screen's resolution at which this camera draws.</summary>
    public float ResolutionScale { get; set; } = 1;

    /// <summary>Shows how often each pixel is painted instead of the scene.</summary>
    public bool ShowOverdraw { get; set; }

    /// <summary>Lays down depth before colour, so that no hidden pixel is shaded.</summary>
    public bool DepthPrePass { get; set; }

    /// <summary>
    /// Keeps the picture's depth for the finishing effects: crease shading, and the depth of field by distance. Without it
    /// they go without, and the depth of field judges by the rows of the picture.
    /// </summary>
    public bool DepthTexture { get; set; }

    /// <summary>The finished picture's opacity is turned inside out, for a picture that masks another.</summary>
    public bool InvertAlpha { get; set; }

    public Vector2 PixelSize => Host.Current.ScreenSize;
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Takes the world to a cube from -1 to 1.</summary>
    public Matrix4x4 ViewProjection => Orthographic(Node.Position, Node.Rotation, HalfSize, Near, Far);

    Vector2 HalfSize => new(OrthographicSize * Aspect, OrthographicSize);

    public static Matrix4x4 Orthographic(Vector3 position, Quaternion rotation, Vector2 halfSize, float near, float far) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation))
        * Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2) * Matrix4x4.CreateScale(1 / halfSize.X, 1 / halfSize.Y, 2 / (far - near));

    /// <summary>Whether any of a box may lie inside the cube that a matrix from <see cref="Orthographic"/> sees.</summary>
    public static bool Sees(in Matrix4x4 viewProjection, Bounds bounds)
    {
        var seen = bounds.Transformed(viewProjection);
        return Vector3.LessThanOrEqualAll(seen.Min, Vector3.One) && Vector3.GreaterThanOrEqualAll(seen.Max, -Vector3.One);
    }

    public bool Sees(Bounds bounds) => Sees(ViewProjection, bounds);

    /// <summary>Places the camera so that a point is in the middle of the view.</summary>
    public void Frame(Vector3 target, float pitch = 40, float yaw = 45, float distance = 30)
    {
        Node.Rotation = Angles.Euler(pitch, yaw, 0);
        Node.Position = target - Node.Forward * distance;
    }

    /// <summary>Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Node.Position, Quaternion.Conjugate(Node.Rotation));
        return new Vector3(local.AsVector2() / HalfSize / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector2 WorldToScreen(Vector3 point) => WorldToViewport(point).AsVector2() * PixelSize;

    public Vector3 ViewportToWorld(Vector2 point, float depth = 0) =>
        Node.Position + Vector3.Transform(new Vector3((point * 2 - Vector2.One) * HalfSize, depth), Node.Rotation);

    public Vector3 ScreenToWorld(Vector2 point, float depth = 0) => ViewportToWorld(point / PixelSize, depth);

    /// <summary>The ray under a screen point, from the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) => new(ScreenToWorld(point, Near), Node.Forward);

    /// <summary>The point of a level plane that shows at a screen point.</summary>
    public Vector3 ScreenToGround(Vector2 point, float height = 0) => ScreenPointToRay(point).AtHeight(height);

    protected override void OnEnable() => RenderScene.Current.Cameras.Add(this);

    protected override void OnDisable() => RenderScene.Current.Cameras.Remove(this);
}
