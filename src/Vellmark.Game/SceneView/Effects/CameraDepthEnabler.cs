namespace Vellmark.SceneView;

/// <summary>Asks the camera beside it to keep its picture's depth for the finishing effects.</summary>
public sealed class CameraDepthEnabler : Component
{
    protected override void OnCreate() => Node.Require<Camera>().DepthTexture = true;
}
