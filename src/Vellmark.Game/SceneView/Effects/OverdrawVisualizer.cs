namespace Vellmark.SceneView;

/// <summary>While enabled, the camera beside it shows how often each pixel is painted.</summary>
public sealed class OverdrawVisualizer : Component
{
    protected override void OnEnable() => Node.Require<Camera>().ShowOverdraw = true;

    protected override void OnDisable() => Node.Require<Camera>().ShowOverdraw = false;
}
