/*
 * Tracks which windows and focus groups are open and derives focus, pause and blur from them.
 * Groups report through OnFocusGroupOpened and OnFocusGroupClosed; a group that is also a
 * BaseWindow goes on to the private window handlers, which keep the open list and the opening and
 * closing slots. This state lives in a Registry held by a WorldLocal, and Step goes over it in the
 * Update phase to pick up destroyed windows and finished transitions. The pause is computed in
 * UpdateGamePause and not on reading, so a change to the open list or the closing slot has to be
 * followed by that call.
 */
namespace Vellmark.Ui;

/// <summary>The registry of open windows and focus groups: who has the input, whether the game is paused, and what is blurred.</summary>
public static class WindowManager
{
    sealed class Registry
    {
        public readonly List<BaseWindow> OpenWindows = [];
        public readonly List<PriorityFocusGroup> FocusGroups = [];
        public readonly FullScreenCanvasManager Canvases = new();
        public BaseWindow? Closing;
        public BaseWindow? Opening;
        public BaseWindow? FullScreen;
    }

    static readonly WorldLocal<Registry> registry = new(() =>
    {
        // Subscribed together with the creation of the registry, so that each registry brings one
        // Step with it.
        World.Current.Subscribe(FramePhase.Update, Step);
        return new Registry();
    });

    /// <summary>The window last told to close, until it is completely closed.</summary>
    public static BaseWindow? LastWindowClosing => State.Closing.OrNull();

    /// <summary>The window last told to open, until it is completely open.</summary>
    public static BaseWindow? NewWindowOpening => State.Opening.OrNull();

    public static bool IsFullScreenWindowOpened => State.FullScreen.IsAlive();
    public static BaseWindow? TopMostWindow => OpenWindows is [.., var last] ? last : null;
    public static bool AnyWindowOpen => ScreenFade.FullscreenMessageVisible || OpenWindows.Count > 0 || LastWindowClosing is not null;

    static Registry State => registry.Value;

    /// <summary>
    /// Destroyed windows are dropped on every read, so counts and TopMostWindow go by what is left.
    /// </summary>
    static List<BaseWindow> OpenWindows
    {
        get
        {
            State.OpenWindows.RemoveAll(static window => window.IsDestroyed);
            return State.OpenWindows;
        }
    }

    /// <summary>Whether a group of this priority is registered, as the developer overlay is while it shows.</summary>
    public static bool IsShowing(UIElementPriority priority)
    {
        foreach (var group in State.FocusGroups)
        {
            if (group.Priority == priority && !group.IsDestroyed)
                return true;
        }
        return false;
    }

    public static void OnFocusGroupOpened(PriorityFocusGroup group)
    {
        var groups = State.FocusGroups;
        groups.RemoveAll(static other => other.IsDestroyed);
        // A repeated call for a registered group adds nothing, but focus and pause are still
        // settled again below.
        if (!groups.Contains(group))
        {
            groups.Add(group);
            if (group is BaseWindow window)
                OnWindowOpened(window);
        }
        // With a group of priority 5 registered, a newcomer of 3 is refused and the holder is left
        // alone; a newcomer of 5 is not outranked and takes the focus from its equal.
        if (groups.Any(other => other.Priority > group.Priority))
            group.ShouldGetFocus = false;
        else
            GiveFocus(group);
        UpdateGamePause();
    }

    public static void OnFocusGroupClosed(PriorityFocusGroup group)
    {
        // Remove returns false for a group that is not registered, so closing twice does not put
        // the window back into the closing slot.
        if (State.FocusGroups.Remove(group) && group is BaseWindow window)
            OnWindowClosed(window);
        group.ShouldGetFocus = false;
        FocusHighest();
        UpdateGamePause();
    }

    public static void OnFullScreenWindowOpened(BaseWindow window)
    {
        State.FullScreen = window;
        State.Canvases.DisableOtherCanvases(window.Node.GetInParents<Canvas>());
    }

    public static void OnFullScreenWindowClosed(BaseWindow window)
    {
        State.FullScreen = null;
        State.Canvases.EnableOtherCanvases();
    }

    /// <summary>
    /// Leaves the pause alone until the game is initialized. A closing window that stops time still
    /// counts, so time resumes when Step empties the closing slot and not when closing begins.
    /// </summary>
    public static void UpdateGamePause()
    {
        if (GameManager.GameInitialized)
            GameManager.IsPaused = BaseStoryScene.AnyStoryVisible
                || OpenWindows.Any(window => window.StopsTime) || LastWindowClosing is { StopsTime: true };
    }

    static void OnWindowOpened(BaseWindow window)
    {
        State.Opening = window;
        if (State.Closing == window)
            State.Closing = null;
        OpenWindows.Add(window);
    }

    static void OnWindowClosed(BaseWindow window)
    {
        if (State.Opening == window)
            State.Opening = null;
        State.Closing = window;
        OpenWindows.Remove(window);
    }

    // Among equals the group registered last wins.
    static void FocusHighest()
    {
        State.FocusGroups.RemoveAll(static group => group.IsDestroyed);
        // MaxBy keeps the first of several equal maxima, hence the reversal. With no groups left
        // it yields null, and GiveFocus has nothing to loop over.
        GiveFocus(Enumerable.Reverse(State.FocusGroups).MaxBy(group => group.Priority));
    }

    static void GiveFocus(PriorityFocusGroup? holder)
    {
        foreach (var group in State.FocusGroups)
            group.ShouldGetFocus = group == holder;
    }

    static void Step()
    {
        var state = State;
        // A window destroyed without reporting its closing would otherwise leave the other
        // canvases disabled.
        if (state.FullScreen is { IsDestroyed: true })
            OnFullScreenWindowClosed(state.FullScreen);
        if (state.FocusGroups.Exists(static group => group.IsDestroyed))
        {
            FocusHighest();
            UpdateGamePause();
        }
        // The pause depends on the closing slot, so it is computed again here; the opening slot
        // below has no part in it.
        if (state.Closing is { CompletelyClosed: true } or { IsDestroyed: true })
        {
            state.Closing = null;
            UpdateGamePause();
        }
        if (state.Opening is { CompletelyOpen: true })
            state.Opening = null;

        var windows = OpenWindows;
        CameraBlurController.IsMapUIBlurred = windows.Count > 0 && !IsFullScreenWindowOpened;
        CameraBlurController.IsScreenBlurred =
            windows.Exists(static window => window.Layer is WindowsLayers.Overlay or WindowsLayers.OverlayTop);
        CameraBlurController.IsOverlayBlured = windows.Exists(static window => window.Layer == WindowsLayers.ExtraLayer);
    }
}
