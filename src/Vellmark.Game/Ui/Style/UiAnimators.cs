namespace Vellmark.Ui;

/// <summary>The small animators that most widgets need. Each is added to the node, runs in real time and returns the node.</summary>
public static class UiAnimators
{
    public const string IsVisible = "IsVisible";

    /// <summary>
    /// Fades the node in while a bool is set, sliding it from an offset and growing it from a scale. Hidden, it catches no pointer.
    /// </summary>
    /// <param name="moved">What slides and grows, when not the node itself.</param>
    /// <param name="states">The names of the two resting states; "Hidden" and "Visible" unless given.</param>
    public static Node ShowHide(this Node node, out Animator animator, string parameter = IsVisible, Vector2 slide = default,
        float scale = 1, float seconds = Theme.FadeSeconds, bool visible = false, Node? moved = null,
        (string Hidden, string Visible)? states = null)
    {
        var (group, target, offset) = (node.GetOrAdd<CanvasGroup>(), moved ?? node, Vector2.Zero);
        var (hidden, shown) = states ?? ("Hidden", "Visible");
        var progress = Animated.Float(t =>
        {
            (group.Alpha, group.BlocksRaycasts) = (t, t > 0);
            if (slide != Vector2.Zero)
                (target.Rect.AnchoredPosition, offset) = (target.Rect.AnchoredPosition - offset + slide * (1 - t), slide * (1 - t));
            if (scale != 1)
                target.LocalScale = new Vector3(Mathf.Lerp(scale, 1, t));
        });
        var controller = new AnimatorController().Parameter(parameter, ParameterKind.Bool, visible ? 1 : 0);
        controller.State(hidden, new Clip(0).Hold(progress, 0)).To(shown, seconds, parameter);
        controller.State(shown, new Clip(0).Hold(progress, 1)).To(hidden, seconds, When.Off(parameter));
        (group.Alpha, group.BlocksRaycasts) = (visible ? 1 : 0, visible);
        node.Animate(out animator, controller);
        if (visible)
            animator.Play(shown);
        return node;
    }

    /// <summary>
    /// Fades the node in while <see cref="IsVisible"/> is set and out when it is cleared, and says when either fade has run its
    /// course; one that is cut short by the other says nothing.
    /// </summary>
    public static Node OpensAndCloses(this Node node, out Animator animator, Action opened, Action closed,
        float seconds = Theme.FadeSeconds)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        var alpha = Animated.Float(t => (group.Alpha, group.BlocksRaycasts) = (t, t > 0));
        var controller = new AnimatorController().Parameter(IsVisible, ParameterKind.Bool, 0);
        controller.State("Closed", new Clip(0).Hold(alpha, 0)).To("Opening", 0, IsVisible);
        controller.State("Opening", new Clip(seconds).Tween(alpha, 0, 1).Event(seconds, opened)).Then("Open")
            .To("Closing", seconds / 2, When.Off(IsVisible));
        controller.State("Open", new Clip(0).Hold(alpha, 1)).To("Closing", 0, When.Off(IsVisible));
        controller.State("Closing", new Clip(seconds).Tween(alpha, 1, 0).Event(seconds, closed)).Then("Closed")
            .To("Opening", seconds / 2, IsVisible);
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        return node.Animate(out animator, controller);
    }

    /// <summary>Moves the node aside from its anchors while a bool is set.</summary>
    public static Node Shift(this Node node, out Animator animator, string parameter, Vector2 offset)
    {
        var progress = Animated.Float(t => node.Rect.AnchoredPosition = offset * t);
        var controller = new AnimatorController().Parameter(parameter, ParameterKind.Bool, 0);
        controller.State("Home", new Clip(0).Hold(progress, 0)).To("Aside", Theme.FadeSeconds, parameter);
        controller.State("Aside", new Clip(0).Hold(progress, 1)).To("Home", Theme.FadeSeconds, When.Off(parameter));
        return node.Animate(out animator, controller);
    }

    /// <summary>Makes the node breathe for as long as it is active.</summary>
    public static Node Pulse(this Node node, float scale = 1.08f, float seconds = 1.1f)
    {
        var controller = new AnimatorController();
        controller.State("Pulse", new Clip(seconds, loop: true).Key(Size(node), (0, 1), (seconds / 2, scale), (seconds, 1)));
        return node.Animate(out _, controller);
    }

    /// <summary>Swells the node once on a trigger.</summary>
    public static Node Pop(this Node node, out Animator animator, string trigger, float scale = 1.25f, float seconds = 0.3f,
        Action? middle = null, Action? end = null)
    {
        var size = Size(node);
        var clip = new Clip(seconds).Key(size, (0, 1), (seconds / 3, scale), (seconds, 1));
        return node.Animate(out animator, Triggered(trigger, new Clip(0).Hold(size, 1), clip, middle, end));
    }

    /// <summary>
    /// On a trigger the node fades in, stays and fades out, as a banner does. It is unseen otherwise and never catches the pointer.
    /// </summary>
    public static Node Flash(this Node node, out Animator animator, string trigger, float seconds = 1.2f,
        Action? middle = null, Action? end = null)
    {
        var (group, fade) = (node.GetOrAdd<CanvasGroup>(), MathF.Min(Theme.FadeSeconds, seconds / 2));
        (group.Alpha, group.BlocksRaycasts) = (0, false);
        var alpha = Animated.Float(value => group.Alpha = value);
        var clip = new Clip(seconds).Key(alpha, (0, 0), (fade, 1), (seconds - fade, 1), (seconds, 0));
        return node.Animate(out animator, Triggered(trigger, new Clip(0).Hold(alpha, 0), clip, middle, end));
    }

    public static Node Animate(this Node node, out Animator animator, AnimatorController controller) =>
        node.With(animator = new Animator(controller) { UseRealTime = true });

    static Animated<float> Size(Node node) => Animated.Float(value => node.LocalScale = new Vector3(value));

    static AnimatorController Triggered(string trigger, Clip rest, Clip clip, Action? middle, Action? end)
    {
        var controller = new AnimatorController().Triggers(trigger);
        controller.State("Idle", rest);
        controller.State(trigger, clip.Event(clip.Length / 2, () => middle?.Invoke()).Event(clip.Length, () => end?.Invoke())).Then("Idle");
        controller.Any(trigger, 0, trigger);
        return controller;
    }
}
