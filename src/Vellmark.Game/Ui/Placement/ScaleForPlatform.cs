namespace Vellmark.Ui;

/// <summary>Scales its node on the named operating systems.</summary>
public sealed class ScaleForPlatform(Vector3 scale, params string[] platforms) : Component
{
    protected override void OnCreate()
    {
        if (platforms.Any(OperatingSystem.IsOSPlatform))
            Node.LocalScale = scale;
    }
}
