namespace Vellmark.Ui;

public static partial class Widgets
{
    const float ButtonMinWidth = 176;
    const float SliderHeight = 40;

    /// <summary>A button named after its caption's text id.</summary>
    public static Node Button(string textId, Action? onClick = null, ButtonStyle? style = null, string? icon = null) =>
        Button(Label(textId, Theme.ButtonText), onClick, style, icon).Named(textId);

    /// <summary>A button whose caption code fills.</summary>
    public static Node Button(out Label caption, Action? onClick = null, ButtonStyle? style = null, string? icon = null) =>
        Button(Label(out caption, Theme.ButtonText), onClick, style, icon);

    /// <summary>The amber button: the thing to press next.</summary>
    public static Node PrimaryButton(string textId, Action? onClick = null) => Button(textId, onClick, ButtonStyle.Primary);

    public static Node BackButton(Action onClick) => Button("UiBack", onClick).Shortcut(InputActions.Cancel);

    /// <summary>A square button named after its icon.</summary>
    public static Node IconButton(string icon, Action? onClick = null, float size = Theme.ControlHeight, ButtonStyle? style = null) =>
        Stack(Icon(icon, size * 0.6f).Named("Icon").As(out Image picture)).Size(size).Named(icon)
            .Control(new Button(), onClick, style, picture);

    /// <summary>An icon button with the key or gamepad button of <paramref name="action"/> beside its icon.</summary>
    /// <remarks>Its width is fixed, so that a change of device moves no button from under the pointer.</remarks>
    public static Node KeyedIconButton(string icon, InputActions action, Action? onClick = null, float height = Theme.ControlHeight) =>
        Row(Theme.Unit, Glyph(action, 32), Icon(icon, height * 0.6f).Named("Icon").As(out Image picture))
            .Align(Anchor.Center).Size(height * 1.75f, height).Named(icon).Control(new Button(), onClick, null, picture);

    public static Node Slider(out Slider slider, Action<float>? onChange = null)
    {
        var own = slider = new Slider();
        slider.ValueChanged += onChange;
        var track = Bar(out var fill, Theme.Accent, Theme.Unit).Across(Anchor.Center);
        return Stack(track, Disc(Theme.PaperColor, 28).As(out Image knob)).Height(SliderHeight).Blocking().With(slider)
            .Named(nameof(Slider))
            .EachFrame(() =>
            {
                fill.FillAmount = own.NormalizedValue;
                knob.RectTransform.AnchorMin = knob.RectTransform.AnchorMax = new Vector2(own.NormalizedValue, 0.5f);
                knob.Color = own.State switch
                {
                    SelectionState.Normal => Theme.PaperColor,
                    SelectionState.Disabled => Theme.Line,
                    _ => Theme.Accent,
                };
            });
    }

    public static Node TextField(out TextField field)
    {
        var row = Row(Label(out var label).Flex()).Pad((Theme.Gap, 0)).Height(Theme.ControlHeight).Named(nameof(TextField));
        label.Wrap = false;
        return row.Control(field = new TextField { Label = label }, null, ButtonStyle.Normal);
    }

    /// <summary>A view that scrolls its content, with a scrollbar when it does not fit. It needs a height, or <c>Flex()</c>.</summary>
    public static Node Scroll(Node content, bool horizontal = false)
    {
        content.Rect.Pivot = Anchor.TopLeft;
        (content.Rect.AnchorMin, content.Rect.AnchorMax) = horizontal
            ? (Anchor.BottomLeft, Anchor.TopLeft) : (Anchor.TopLeft, Anchor.TopRight);
        var viewport = Stack(content.Floating()).Fill().Clipped().Blocking().Named("Viewport");
        var view = new ScrollView { Viewport = viewport.Rect, Content = content.Rect, IsHorizontal = horizontal };
        var node = Stack(viewport).With(view, new RingRoom { View = view, Mask = viewport.Require<RectMask>() }).Named(nameof(Scroll));
        return horizontal
            ? node.With(new SmoothScrollHorizontal())
            : node.With(new SmoothScroll(), new GamepadScrolling { Scroll = view },
            // The views leave a gutter of 16 beside them: at the bar's own distance of 40 the track of a view that reaches
            // the screen's edge, as the shop's does, would stand past it.
            new SmartScrollbarInitializer { ForceAlwayVisible = true, ScrollDistance = 16 });
    }

    /// <summary>The key or button of an action on the device in use; nothing on a touch screen.</summary>
    public static Node Glyph(InputActions action, float size = Theme.IconSize) => InputIcon.Create(action, size);

    /// <summary>An action's glyph and what it does.</summary>
    public static Node Hint(InputActions action, string textId) => Row(Theme.Unit, Glyph(action), Label(textId, Theme.Caption));

    static Node Button(Node caption, Action? onClick, ButtonStyle? style, string? icon)
    {
        caption.Require<Label>().Wrap = false;
        var row = Row(12, icon is null ? [caption] : [Icon(icon, 32), caption]).Align(Anchor.Center).Pad((Theme.Padding, 0));
        Graphic[] content = [.. row.GetAllInChildren<Graphic>()];
        return row.Height(Theme.ControlHeight).MinSize(ButtonMinWidth, 0).Named(nameof(Button))
            .Control(new Button(), onClick, style, content);
    }
}
