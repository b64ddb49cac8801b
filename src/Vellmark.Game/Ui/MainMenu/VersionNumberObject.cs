namespace Vellmark.Ui;

public sealed class VersionNumberObject : Component
{
    protected override void OnCreate() => Node.Require<Label>().Text = "Version: " + BuildInfo.Instance.VersionNumber;
}
