namespace Vellmark.Shell;

/// <summary>The overlay above every scene: fades, black bars, the loading car, the save indicator and the system's messages.</summary>
/// <remarks>It starts black. In a world without one, every fade ends at once.</remarks>
public sealed partial class ScreenFade : SceneSingleton<ScreenFade>
{
    const string CarAnimationTemplateName = "LoadingCarScreen";
    const string VisibleState = "ScreenVisible";
    const string BlackState = "ScreenBlack";
    const float SoundFadeSpeed = 1.5f;
    const float WideScreenAspectRatio = 16f / 9;
    const float AspectTolerance = 1e-5f;
    // A save written behind the game ends within a frame or two; the indicator stays long enough to be read.
    const float SaveMessageLeastSeconds = 2;

    static readonly WorldLocal<bool> fadeInEnabled = new(() => true);

    Animator animator = null!;
    Animator saveMessageAnimator = null!;
    Image overlay = null!;
    Node carAnimationRoot = null!;
    Node blackBars = null!;
    Action? fadeInCallback;
    Action? fadeOutCallback;
    bool fadeInEnded;
    bool fadeOutEnded = true;
    bool isFadingIn;
    float visibility;
    double saveMessageShownAt;
    bool saveMessageHideDue;

    /// <summary>While off, <see cref="FadeIn"/> only runs its callback.</summary>
    public static ref bool FadeInEnabled => ref fadeInEnabled.Value;

    /// <summary>The picture is not fully shown.</summary>
    public static bool IsFading => InstanceOrNull is { } fader && (!fader.fadeInEnded || fader.fadeOutEnded);

    public static void FadeIn(Action? callback = null)
    {
        // The loading car lies on the black and thins out with it; the end of the fade takes it away.
        if (FadeInEnabled && InstanceOrNull is { } fader && fader.Begin(fadingIn: true))
            fader.SetFadeInCallback(callback);
        else
            callback?.Invoke();
    }

    public static void FadeOut(Action? callback = null)
    {
        if (InstanceOrNull is { } fader && fader.Begin(fadingIn: false))
            fader.SetFadeoutCallback(callback);
        else
            callback?.Invoke();
    }

    public static IEnumerable<Wait> FadeInCoroutine()
    {
        yield return Wait.ForCallback(FadeIn);
    }

    public static IEnumerable<Wait> FadeOutCouroutine()
    {
        yield return Wait.ForCallback(FadeOut);
    }

    public static void SetFadeColor(Color color) => InstanceOrNull?.overlay.Color = color;

    public static IEnumerable<Wait> LoadCarAnimation()
    {
        yield return GameAssetBundleManager.LoadAsync<Template>(AssetCategory.UI, CarAnimationTemplateName);
        InstanceOrNull?.CreateCar();
    }

    public static void ToggleCarAnimation(bool active)
    {
        if (active)
            InstanceOrNull?.CreateCar();
        InstanceOrNull?.carAnimationRoot.Active = active;
    }

    public static void ShowSaveMessage(bool full)
    {
        if (InstanceOrNull is not { } fader)
            return;
        (fader.saveMessageShownAt, fader.saveMessageHideDue, fader.savePlacedAt) = (Time.RealNow, false, double.NegativeInfinity);
        fader.TriggerSaveMessage(full ? "Show" : "ShowSmall");
    }

    /// <summary>Hides the save indicator, once it has been up for long enough to be seen.</summary>
    public static void HideSaveMessage()
    {
        if (InstanceOrNull is not { } fader)
            return;
        fader.saveMessageHideDue = true;
        fader.HideSaveMessageWhenSeen();
    }

    /// <summary>The save indicator is on the screen, or on its way there.</summary>
    public static bool SaveMessageVisible => InstanceOrNull is { } fader && !fader.saveMessageAnimator.IsInState("Hidden");

    protected override void OnCreate() => KeepFirstAcrossScenes();

    protected override void OnUpdate()
    {
        visibility = Mathf.MoveTowards(visibility, isFadingIn ? 1 : 0, Time.Delta * SoundFadeSpeed);
        AudioManager.SetScreenVisibility(visibility);
        var screen = Host.Current.ScreenSize;
        blackBars.Active = MathF.Abs(screen.X / screen.Y - WideScreenAspectRatio) > AspectTolerance;
        HideSaveMessageWhenSeen();
        if (SaveMessageVisible)
            PlaceSaveMessage();
    }

    void HideSaveMessageWhenSeen()
    {
        if (!saveMessageHideDue || Time.RealNow - saveMessageShownAt < SaveMessageLeastSeconds)
            return;
        saveMessageHideDue = false;
        TriggerSaveMessage("Hide");
    }

    /// <summary>Heads for one end; false when the screen is there already.</summary>
    bool Begin(bool fadingIn)
    {
        isFadingIn = fadingIn;
        animator.SetBool(UiAnimators.IsVisible, !fadingIn);
        if (fadingIn ? fadeInEnded : fadeOutEnded)
            return false;
        fadeInEnded = fadeOutEnded = false;
        return true;
    }

    void FadeInEnded()
    {
        (fadeInEnded, fadeOutEnded, carAnimationRoot.Active) = (true, false, false);
        Callbacks.Fire(ref fadeInCallback);
        // A message whose fade to black was turned round would never show, and nothing takes input until it has.
        if (messageVisible && fadeOutCallback is not null)
            Begin(fadingIn: false);
    }

    void FadeOutEnded()
    {
        (fadeInEnded, fadeOutEnded) = (false, true);
        Callbacks.Fire(ref fadeOutCallback);
    }

    /// <summary>Chained after the one already waiting, if any.</summary>
    void SetFadeInCallback(Action? callback) => fadeInCallback += callback;

    void SetFadeoutCallback(Action? callback) => fadeOutCallback += callback;

    bool CarAnimationLoaded => carAnimationRoot.Children.Count > 0;

    void CreateCar()
    {
        if (!CarAnimationLoaded && GameAssetBundleManager.Load<Template>(AssetCategory.UI, CarAnimationTemplateName) is { } car)
            carAnimationRoot.AddChild(car.Instantiate());
    }

    void TriggerSaveMessage(string trigger)
    {
        foreach (var parameter in saveMessageAnimator.Parameters)
            saveMessageAnimator.SetBool(parameter.Id, parameter.Id == trigger);
    }
}
