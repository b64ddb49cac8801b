namespace Vellmark.Campaign;

/// <summary>The scene between missions: the town with its open places, and the top bar that stays over the briefing and the shop.</summary>
public sealed partial class VellmarkMap : PriorityFocusGroup
{
    const float UpsideDown = 180;

    static readonly WorldLocal<VellmarkMap?> instance = new();

    public VellmarkMapPin[] Pins = [];
    public MapPath[] Paths = [];
    public Button ShopButton = null!, HomeButton = null!;
    public UIButtonActionActivator ShopButtonActivator = null!, HomeButtonActivator = null!;
    public Label Respect = null!;
    public Image RespectIcon = null!;
    public AudioSource AmbientSound = null!;

    VellmarkMapMovementController movement = null!;
    Node topBar = null!;
    Label day = null!, date = null!;
    Image townPicture = null!;
    int? lastStreetCred;

    public static VellmarkMap Instance => InstanceOrNull ?? throw new InvalidOperationException("The city map is not loaded.");
    public static VellmarkMap? InstanceOrNull => instance.Value.OrNull();

    /// <summary>Reads 0 and ignores a write while no map runs.</summary>
    public static float AmbientSoundVolume
    {
        get => InstanceOrNull?.AmbientSound.Volume ?? 0;
        set => InstanceOrNull?.AmbientSound.Volume = value;
    }

    public override UIElementPriority Priority => UIElementPriority.Map;

    static BriefingScreen? OpenBriefing => BriefingScreen.AnyIsOpen ? BriefingScreen.Instance : null;
    static CopDetailedInfoWindow? OpenCopWindow => CopDetailedInfoWindow.AnyIsOpen ? CopDetailedInfoWindow.Instance : null;
    static ShopWindow? OpenShop => ShopWindow.AnyIsOpen ? ShopWindow.Instance : null;

    public void DisableMapMovement() => movement.AllowMapMovement = false;

    public void AllowMapMovement() => movement.AllowMapMovement = true;

    public void OnPinClick(VellmarkMapPin pin)
    {
        if (HasFocus)
            MapLocationWindow.Instance.Show(pin, () => BriefingScreen.Instance.Show(pin.Location, null, comesFromShop: false));
    }

    public void GoBack()
    {
        if (DragDropManager.IsDragging)
            return;
        if (OpenShop is { HasFocus: true } shop)
            shop.Close();
        else if (OpenBriefing is { HasFocus: true } briefing)
            briefing.CloseWithHomeButton();
    }

    public void SetStreetCred(int streetCred)
    {
        if (lastStreetCred == streetCred)
            return;
        lastStreetCred = streetCred;
        Respect.Text = GameUtilities.FormatStreetCred(streetCred);
        RespectIcon.Node.Rolled(streetCred < 0 ? UpsideDown : 0);
    }

    protected override void OnCreate() => instance.Value = this;

    protected override void OnStart()
    {
        GameSettings.Current.ApplyGraphicsOptions();
        StartTask(StartTheDay());
    }

    protected override void OnDestroy()
    {
        WindowManager.OnFocusGroupClosed(this);
        ScreenFade.FadeInEnabled = true;
    }

    protected override void OnUpdate()
    {
        if (!GameManager.GameInitialized)
            return;
        SetStreetCred(GameManager.State.StreetCred);

        // An abandoned briefing leaves its mission half prepared, and no window would release the map after that.
        if (HasFocus)
            AllowMapMovement();

        var (briefing, copWindow, shop) = (OpenBriefing, OpenCopWindow, OpenShop);
        var page = (BaseWindow?)copWindow ?? briefing;
        var pageOffersShop = briefing is not { DoingTutorials: true }
            && (briefing is { HasFocus: true } || copWindow is { HasFocus: true });
        // The shop is left by the home button too, which the key of that button must then be able to press.
        HomeButton.Interactable = briefing is { HasFocus: true } || shop is { HasFocus: true };
        ShopButton.Interactable = shop is null && (HasFocus || pageOffersShop || isPointingAtShop);
        // The two keys belong to the page that fills the screen, and on the bare map to neither.
        (HomeButtonActivator.FocusGroup, HomeButtonActivator.Enabled) = ((UIFocusGroup?)page ?? (UIFocusGroup?)shop ?? this, page is not null || shop is not null);
        (ShopButtonActivator.FocusGroup, ShopButtonActivator.Enabled) = ((UIFocusGroup?)page ?? this, page is not null);
        KeepTopBarOver(shop is { Closing: false } ? shop : page);
    }

    /// <summary>The bar belongs to whichever page fills the screen, so that messages still darken and cover it.</summary>
    void KeepTopBarOver(BaseWindow? page)
    {
        HomeButton.Node.Active = page is not null;
        var parent = page?.Node.Parent ?? MapWindowManager.GetRoot(WindowsLayers.Map);
        if (topBar.Parent != parent)
            topBar.SetParent(parent);
        if (page is not null && topBar.SiblingIndex != page.Node.SiblingIndex + 1)
            topBar.SiblingIndex = page.Node.SiblingIndex + (topBar.SiblingIndex < page.Node.SiblingIndex ? 0 : 1);
    }
}
