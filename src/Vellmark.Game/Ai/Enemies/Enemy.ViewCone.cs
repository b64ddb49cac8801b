namespace Vellmark.Ai;

// The field of view drawn on the ground: one cone for the X-ray buff, all three areas for developers.
public partial class Enemy
{
    Node? shortViewObject;
    Node? mediumViewObject;
    Node? longViewObject;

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
            ActivateViewCone(value);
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
            CreateDebugViews();
            SetVisionArea(value);
        }
    }

    /// <summary>A man in handcuffs watches over nothing any longer, so no cone says that he does.</summary>
    public void UpdateViewCone() => ViewConeVisible = Phases.XRayEnemies && IsVisible && IsUp && !IsArrested && !IsAlarmed;

    void ActivateViewCone(bool visible)
    {
        longViewObject ??= CreateViewCone();
        ShowView(longViewObject, visible, MaxViewDistance + 0.1f);
    }

    Node CreateViewCone() => CreateView(ViewCones.Long);

    /// <summary>The long area is the cone itself, so an existing cone is kept.</summary>
    void CreateDebugViews()
    {
        shortViewObject ??= CreateView(ViewCones.Short);
        mediumViewObject ??= CreateView(ViewCones.Medium);
        longViewObject ??= CreateViewCone();
    }

    void SetVisionArea(bool visible)
    {
        ShowView(shortViewObject!, visible, ShortViewDistance + 0.5f);
        ShowView(mediumViewObject!, visible, MediumViewDistance + 0.5f);
        ShowView(longViewObject!, visible, MaxViewDistance + 0.5f);
    }

    Node CreateView(string template) =>
        Node.AddChild(GameAssetBundleManager.Load<Template>(AssetCategory.TacticsShared, template)!.Instantiate());

    static void ShowView(Node view, bool visible, float radiusInCells)
    {
        view.LocalScale = new Vector3(radiusInCells * CellData.CellSize);
        view.Active = visible;
    }
}
