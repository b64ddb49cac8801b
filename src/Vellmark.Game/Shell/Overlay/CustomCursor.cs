using static Vellmark.Ui.Widgets;

namespace Vellmark.Shell;

/// <summary>The game's own mouse cursor, which shows only while the mouse is in use and there is something to point at.</summary>
public sealed class CustomCursor : SceneSingleton<CustomCursor>
{
    const float FadeSpeed = 2;
    const string Arrow = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40">
          <path d="M2 2v30l8-7 5 12 6-2.5-5-11.5h11z" fill="#EFE6D2" stroke="#141A24" stroke-width="2.5" stroke-linejoin="round"/>
          <path d="M6 10v13l5-4h5z" fill="#F2B134"/>
        </svg>
        """;

    static readonly Vector2 DefaultCusorSize = new(40);
    static readonly WorldLocal<(bool UseCustom, bool MouseInUse, bool Wanted)> state = new(() => (false, false, true));

    readonly Sprite defaultCursorSprite = Sprite.FromSvg("Cursor", Arrow);
    Image image = null!;

    public static bool PlatformSupported => true;

    /// <summary>What the game last asked for; messages, fades and the pause menu overrule it.</summary>
    public static ref bool IsVisible => ref state.Value.Wanted;

    /// <summary>The cursor's top-level node. It needs no bundle to be open.</summary>
    public static Node Create()
    {
        var cursor = new CustomCursor();
        var arrow = Picture(cursor.defaultCursorSprite, tint: Color.White.WithAlpha(0))
            .Size(DefaultCusorSize.X).Pivot(new Vector2(0.05f, 0.95f));
        var node = Screen(nameof(CustomCursor), CanvasOrder.Cursor, arrow.As(out cursor.image)).With(cursor);
        node.KeepAcrossScenes();
        return node.Set<Canvas>(canvas => canvas.VisibleOnFullscreen = true);
    }

    /// <summary>Chooses between the drawn cursor and the system's.</summary>
    public static void SetCustomCursor(bool customCursor) => state.Value.UseCustom = customCursor;

    public static void FadeIn() => IsVisible = true;

    public static void FadeOut() => IsVisible = false;

    public static void MouseInputEnabled() => state.Value.MouseInUse = true;

    public static void MouseInputDisabled() => state.Value.MouseInUse = false;

    public static void SetCursorImage(Sprite? sprite, Vector2 softwareSize)
    {
        if (InstanceOrNull is { } cursor)
            (cursor.image.Sprite, cursor.image.RectTransform.SizeDelta) = (sprite, softwareSize);
    }

    public static void ResetCursorImage() => SetCursorImage(InstanceOrNull?.defaultCursorSprite, DefaultCusorSize);

    protected override void OnLateUpdate()
    {
        var (useCustom, mouseInUse, wanted) = state.Value;
        var shown = mouseInUse && (ScreenFade.FullscreenMessageVisible || !ScreenFade.IsFading && (wanted || PauseMenu.IsVisible));
        // The system's arrow answers to the messages and the pause menu whatever the device, as the drawn one does not.
        var systemShown = wanted && mouseInUse && !ScreenFade.IsFading || ScreenFade.FullscreenMessageVisible || PauseMenu.IsVisible;
        Host.Current.CursorVisible = systemShown && !useCustom;
        image.Enabled = useCustom;
        image.Alpha = Mathf.MoveTowards(image.Alpha, shown ? 1 : 0, FadeSpeed * Time.RealDelta);
        image.RectTransform.ScreenPosition = InputManager.MousePosition;
    }
}
