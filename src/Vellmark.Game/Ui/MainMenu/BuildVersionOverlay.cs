namespace Vellmark.Ui;

/// <summary>Keeps its top-level node over every scene of a beta build, and removes it from any other.</summary>
public sealed class BuildVersionOverlay : SceneSingleton<BuildVersionOverlay>
{
    protected override void OnCreate()
    {
        if (BuildInfo.Instance.ShowBetaOverlay && InstanceOrNull is null)
        {
            base.OnCreate();
            Node.KeepAcrossScenes();
            return;
        }
        Node.Active = false;
        Node.Destroy();
    }
}
