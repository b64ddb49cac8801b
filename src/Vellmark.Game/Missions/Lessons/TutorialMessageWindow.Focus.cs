namespace Vellmark.Missions;

public sealed partial class TutorialMessageWindow
{
    const float FocusFadeSpeed = 4;
    const float GlideSeconds = 0.4f;
    const float GlideSnapDistance = 5;

    static readonly Vector3 CenteredPosition = new(0, 200, 0);

    sealed record Focus(Node Copy, Node Source, bool IsCentered);

    readonly List<Focus> focuses = [];
    Node focusRoot = null!;
    PointingArrow pointingArrow = null!;
    Button? sourceButton, focusButton;
    Action? focusButtonCallback;
    IReadOnlyList<Action> sourceButtonListeners = [];

    /// <summary>Lifts a copy of an element above the darkening.</summary>
    /// <param name="buttonIsActive">One button of the copy presses the real one, runs the callback and closes the window.</param>
    /// <param name="activeButtonName">That button's name; the first button when empty.</param>
    public void FocusObject(Node obj, bool centered = false, bool buttonIsActive = false, Action? callback = null,
        string activeButtonName = "")
    {
        var button = obj.GetAllInChildren<Button>().FirstOrDefault(found => activeButtonName == "" || found.Node.Name == activeButtonName);
        if (buttonIsActive && button is null)
            return;

        var copy = focusRoot.AddChild(obj.CopyVisuals().Floating());
        copy.LocalScale = centered ? new Vector3(2) : obj.Scale / focusRoot.Scale;
        copy.Position = centered ? focusRoot.ToWorld(CenteredPosition) : obj.Position;

        // The element, or this window, may still be sliding in.
        if (!centered)
            copy.EachFrame(() => copy.Position = obj.IsAlive() ? obj.Position : copy.Position);
        if (buttonIsActive)
        {
            var twin = obj.SelfAndDescendants().Zip(copy.SelfAndDescendants()).First(pair => pair.First == button!.Node).Second;
            (sourceButton, focusButtonCallback, sourceButtonListeners) = (button, callback, button!.Listeners);
            focusButton = twin.OnClick(FocusButtonClick).With(new ButtonClickSound()).Require<Button>();
            if (button!.Node.Get<UIButtonActionActivator>() is { } shortcut)
                twin.Shortcut(shortcut.Actions[0], showGlyph: false);
        }
        ToggleProgressButton(!buttonIsActive);
        copy.Faded(0).Require<CanvasGroup>().BlocksRaycasts = buttonIsActive;
        focuses.Add(new Focus(copy, obj, centered));
        StartTask(Fade(copy, 1));
    }

    /// <summary>Points from the message at the latest focused element.</summary>
    public void PointArrowAtFocusedObject(Vector3 offset = default)
    {
        if (focuses is [.., var focus])
            pointingArrow.Point(messagePanel, focus.Copy, offset.AsVector2());
    }

    public Vector2 ArrowOffset => pointingArrow.TargetOffset;

    public void ToggleFocusObjectRayCast(bool enabled)
    {
        focuses.ForEach(focus => focus.Copy.Require<CanvasGroup>().BlocksRaycasts = enabled);
        focusButton?.Interactable = enabled;
    }

    /// <summary>
    /// Leaves the focused button's press to the real button's own listeners and this window's handler: whatever was hung on
    /// the lifted copy, or on the real button since it was lifted, is dropped from both.
    /// </summary>
    public void RemoveOtherButtonListeners()
    {
        if (focusButton is null || sourceButton is null)
            return;
        focusButton.KeepOnlyListeners([]);
        focusButton.Clicked += FocusButtonClick;
        sourceButton.KeepOnlyListeners(sourceButtonListeners);
    }

    public void FadeOutFocusObject()
    {
        focuses.ForEach(focus => StartTask(Dismiss(focus)));
        focuses.Clear();
        pointingArrow.Hide();
    }

    public void ClearFocusObject()
    {
        focusRoot.DestroyChildren();
        focuses.Clear();
        pointingArrow.Hide();
        Array.ForEach(icons, static icon => icon.Active = false);
        (sourceButton, focusButton, sourceButtonListeners) = (null, null, []);
    }

    static IEnumerable<Wait> Fade(Node copy, float alpha)
    {
        while (copy.IsAlive() && copy.Alpha != alpha)
        {
            copy.Alpha = Mathf.MoveTowards(copy.Alpha, alpha, FocusFadeSpeed * Time.RealDelta);
            yield return Wait.NextFrame;
        }
    }

    static IEnumerable<Wait> Dismiss(Focus focus)
    {
        var (copy, source, velocity) = (focus.Copy, focus.Source, Vector3.Zero);
        yield return Wait.Until(() => !copy.IsAlive() || copy.Alpha >= 1);
        while (focus.IsCentered && copy.IsAlive() && Vector3.Distance(copy.Position, source.Position) > GlideSnapDistance)
        {
            copy.Position = Spring.SmoothDamp(
                copy.Position, source.Position, ref velocity, GlideSeconds, float.PositiveInfinity, Time.RealDelta);
            yield return Wait.NextFrame;
        }
        yield return Wait.For(Fade(copy, 0));
        copy.Destroy();
    }

    void FocusButtonClick()
    {
        if (!CompletelyOpen)
            return;

        // Closed first: the real button may refuse while this window has the focus, or begin the next lesson in it.
        Close();
        sourceButton?.Click();
        Callbacks.Fire(ref focusButtonCallback);
    }
}
