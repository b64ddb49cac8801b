namespace Vellmark.SceneView;

/// <summary>Has the camera beside it lay down depth before it shades anything.</summary>
public sealed class ZFillOpaque : Component
{
    protected override void OnCreate() => Node.Require<Camera>().DepthPrePass = true;
}
