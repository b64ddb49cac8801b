namespace Vellmark.UnitView;

/// <summary>A flat sign in the world that goes with an object, faces the camera and fades with it.</summary>
public sealed class UnitIcon(Renderer sprite) : Component
{
    Quaternion rotation = Quaternion.Identity;

    public bool RendererEnabled { set => sprite.Enabled = value; }

    public void Initialize(Battle battle) => rotation = battle.CameraController.GameCamera.Node.Rotation;

    public void SetColor(Color color) => (sprite.Tint, sprite.Enabled) = (color, color.A > 0);

    protected override void OnLateUpdate() => Node.Rotation = rotation;
}
