namespace Vellmark.Ai;

// The field of view drawn on the ground: one cone for the X-ray buff, all three areas for developers.
public partial class Enemy
{
    Node? shortView;
    Node? mediumView;
    Node? longView;

    public bool ViewConeVisible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
                Log.Info("UpdateViewCone: ViewConeVisible = true");
            ShowView(ref longView, ViewCones.Long, value, MaxViewDistance + 0.1f);
        }
    }

    public bool VisionAreaVisible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowView(ref shortView, ViewCones.Short, value, ShortViewDistance + 0.5f);
            ShowView(ref mediumView, ViewCones.Medium, value, MediumViewDistance + 0.5f);
            ShowView(ref longView, ViewCones.Long, value, MaxViewDistance + 0.5f);
        }
    }

    public void UpdateViewCone() => ViewConeVisible = Phases.XRayEnemies && IsVisible && IsUp && !IsArrested && !IsAlarmed;

    void ShowView(ref Node? view, string template, bool visible, float radiusInCells)
    {
        view ??= Node.AddChild(GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, template)!.Instantiate());
        view.LocalScale = new Vector3(radiusInCells * CellData.CellSize);
        view.Active = visible;
    }
}
