namespace Vellmark.Ui;

public static partial class WidgetModifiers
{
    extension(Node node)
    {
        /// <summary>Makes any widget a button, with a panel behind it that shows its states.</summary>
        public Node Clickable(Action? onClick = null, ButtonStyle? style = null) => node.Control(new Button(), onClick, style);

        /// <summary>Makes any widget a button that brings no look of its own.</summary>
        public Node OnClick(Action? onClick)
        {
            (node.Get<Button>() ?? node.Blocking().Add<Button>()).Clicked += onClick;
            return node;
        }

        /// <summary>Puts a control on the widget with its sounds and its panel; <paramref name="content"/> is coloured to match.</summary>
        public Node Control(Selectable control, Action? onClick, ButtonStyle? style, params Graphic[] content)
        {
            (control as Button)?.Clicked += onClick;
            node.Dress(panel => panel.RaycastTarget = true);
            var ring = new Image { Color = Color.White.WithAlpha(0), BorderWidth = ControlLook.RingWidth };
            var look = new ControlLook
            {
                Control = control, Panel = node.Require<Image>(), Content = content, Style = style ?? ButtonStyle.Normal, Ring = ring,
            };
            node.AddChild(Widgets.Element("FocusRing", ring).Fill(-ControlLook.RingGap).Floating());
            return node.With(control, look, new ButtonClickSound());
        }

        /// <summary>Lets an action press the button while its window has focus, and shows the action's glyph on it.</summary>
        public Node Shortcut(InputActions action, bool showGlyph = true) =>
            (showGlyph ? node.ShowsGlyph(action) : node).With(new UIButtonActionActivator { Actions = [action] });

        /// <summary>
        /// Shows the glyph of an action that something else already answers: at the front of a row, or in the corner of an icon.
        /// </summary>
        public Node ShowsGlyph(InputActions action)
        {
            if (node.Get<LinearLayout>() is { IsVertical: false })
                node.AddChild(Widgets.Glyph(action, 36)).SetAsFirstSibling();
            else
                node.AddChild(Widgets.Glyph(action, 32).At(Anchor.BottomRight, 10, -10).Floating());
            return node;
        }

        /// <summary>Runs a callback on an action while the node's window has focus.</summary>
        public Node OnAction(InputActions action, Action callback) =>
            node.With(new UIButtonActionActivator { Actions = [action], DoClick = false, OnActionEvent = callback });

        /// <summary>Keeps a button out of the selection of keys and gamepad.</summary>
        public Node NoFocus() => node.With(new NoFocusButton());

        /// <summary>Lets keys and gamepad move between the controls below. A window frame has this already.</summary>
        /// <param name="padUsesRing">The gamepad points with the ring cursor here, so only keys and mouse select.</param>
        public Node Navigable(bool keyboard = true, bool padUsesRing = false) =>
            node.With(new UIGroupNavigation { SupportKeyboardInput = keyboard, LeavesPadToRing = padUsesRing });

        public Node OnHover(Action entered, Action exited) =>
            node.Blocking().With(new EventTrigger { PointerEntered = entered, PointerExited = exited });
    }
}
