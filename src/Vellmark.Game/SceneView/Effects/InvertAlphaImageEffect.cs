namespace Vellmark.SceneView;

/// <summary>While enabled, the camera beside it finishes its picture with the opacity turned inside out.</summary>
public sealed class InvertAlphaImageEffect : Component
{
    protected override void OnEnable() => Node.Require<Camera>().InvertAlpha = true;

    protected override void OnDisable() => Node.Require<Camera>().InvertAlpha = false;
}
