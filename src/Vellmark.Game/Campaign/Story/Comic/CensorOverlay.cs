namespace Vellmark.Campaign;

/// <summary>Shows the picture on its node only in builds that censor.</summary>
public sealed class CensorOverlay : UiComponent
{
    protected override void OnEnable() => Node.Require<Image>().Enabled = BuildInfo.Instance.CensorSexualContent;
}
