namespace Vellmark.SceneView;

/// <summary>Cancels the scale of its node's parent.</summary>
public sealed class NoScaling : Component
{
    protected override void OnLateUpdate()
    {
        if (Node.Parent?.LocalScale is { X: not 0, Y: not 0, Z: not 0 } scale)
            Node.LocalScale = Vector3.One / scale;
    }
}
