namespace Vellmark.SceneView;

/// <summary>Slides the sun beside it along X, and with it the shadows of the clouds.</summary>
public sealed class CloudsCookieAnimator : Component
{
    public float Speed { get; set; } = 1;

    protected override void OnUpdate() => Node.Position += Vector3.UnitX * Speed * Time.Delta;
}
