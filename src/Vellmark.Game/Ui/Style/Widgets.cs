namespace Vellmark.Ui;

/// <summary>
/// The parts that templates are composed from; import with <c>using static</c> and refine with <see cref="WidgetModifiers"/>.
/// </summary>
/// <remarks>Every widget is as large as its content until it is given a size.</remarks>
public static partial class Widgets
{
    /// <summary>Children on top of each other, each placed by its own anchors (centred unless told otherwise).</summary>
    public static Node Stack(params Node[] children) => Element(nameof(Stack)).With(children);

    public static Node Column(params Node[] children) => Column(Theme.Gap, children);

    /// <summary>Top to bottom. Children without a width fill the column's.</summary>
    public static Node Column(float spacing, params Node[] children) =>
        Element(nameof(Column), new LinearLayout { IsVertical = true, Spacing = spacing, StretchChildren = true }).With(children);

    public static Node Row(params Node[] children) => Row(Theme.Gap, children);

    /// <summary>Left to right, centred in height.</summary>
    public static Node Row(float spacing, params Node[] children) =>
        Element(nameof(Row), new LinearLayout { Spacing = spacing, Alignment = Anchor.Left }).With(children);

    /// <summary>A window's row of buttons, gathered at the right.</summary>
    public static Node Buttons(params Node[] buttons) => Row(buttons).Align(Anchor.Right).Named(nameof(Buttons));

    public static Node Grid(int columns, Vector2 cell, float spacing, params Node[] children) =>
        Element(nameof(Grid), new GridLayout { Columns = columns, CellSize = cell, Spacing = spacing }).With(children);

    /// <summary>A padded column on ink.</summary>
    public static Node Panel(params Node[] children) =>
        Column(children).Pad(Theme.Padding).Background(Theme.Ink).Border(Theme.InkLight).Shadow().Blocking().Named(nameof(Panel));

    /// <summary>A padded column on lighter ink, for a section of a panel.</summary>
    public static Node Card(params Node[] children) =>
        Column(Theme.Unit, children).Pad(Theme.Gap).Background(Theme.InkRaised).Named(nameof(Card));

    /// <summary>A padded column on paper; its text takes the theme's paper styles.</summary>
    public static Node Paper(params Node[] children) =>
        Column(children).Pad(Theme.WideGap).Gradient(Theme.PaperColor, Color.Hex(0xE4D8BE), Theme.Radius / 2).Shadow().Blocking()
            .With(new PaperGround()).Named(nameof(Paper));

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => Element(nameof(Spacer)).Flex();

    public static Node Space(float size) => Element(nameof(Space)).Size(size);

    /// <summary>A thin line across a column.</summary>
    public static Node Rule(Color? color = null) => Box(color ?? Theme.InkLight, 0).Height(2).Named(nameof(Rule));

    /// <summary>A patch of colour.</summary>
    public static Node Box(Color color, float radius = Theme.Radius) => Element(nameof(Box), new Image { Color = color, Radius = radius });

    public static Node Disc(Color color, float diameter) => Box(color, diameter).Size(diameter);

    /// <summary>The text of an id, in the player's language.</summary>
    public static Node Label(string textId, TextStyle? style = null) =>
        Label(out var label, style).With(new UITextLocalizer { Text = label, TextId = textId }).Named(textId);

    /// <summary>A label that code fills.</summary>
    public static Node Label(out Label label, TextStyle? style = null) =>
        Element(nameof(Label), label = new Label { Style = style ?? Theme.Body });

    /// <summary>A text shown as it is given.</summary>
    public static Node Literal(string text, TextStyle? style = null) =>
        Element(nameof(Literal), new Label { Style = style ?? Theme.Body, Text = text });

    /// <summary>A title with an amber mark before it.</summary>
    public static Node Header(Node title) => Row(Box(Theme.Accent, 2).Size(Theme.Unit, 44), title.Flex()).Named(nameof(Header));

    /// <summary>A square picture of the interface's art, by name.</summary>
    public static Node Icon(string name, float size = Theme.IconSize, Color? tint = null) =>
        Picture(UiArt.Load(name), tint: tint).Size(size).Named(name);

    /// <summary>A square picture that code fills.</summary>
    public static Node Icon(out Image image, float size = Theme.IconSize) => Picture(out image).Size(size).Named(nameof(Icon));

    /// <summary>A picture; it needs a size or anchors.</summary>
    public static Node Picture(Sprite? sprite, ImageFit fit = ImageFit.Contain, Color? tint = null) =>
        Element(nameof(Picture), new Image { Sprite = sprite, Fit = fit, PictureOnly = true, Color = tint ?? Color.White });

    public static Node Picture(out Image image, ImageFit fit = ImageFit.Contain) => Picture(null, fit).As(out image);

    /// <summary>A progress bar; set the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Node Bar(out Image fill, Color color, float height = 12) =>
        Box(Theme.InkLight, height).Height(height).With(Box(color, height).Fill().As(out fill)).Named(nameof(Bar));

    /// <summary>Whatever <paramref name="paint"/> draws, each frame.</summary>
    public static Node Painted(Action<UiPainter> paint) => Element(nameof(Painted), new Drawing(paint));

    /// <summary>A node with a rectangle and the given components.</summary>
    public static Node Element(string name, params ReadOnlySpan<Component> parts) => new Node(name).With(new RectTransform()).With(parts);

    /// <summary>The root of a screen: a canvas, with the interface's input wired up.</summary>
    public static Node Screen(string name, int sortingOrder, params Node[] children) =>
        Element(name, new Canvas { SortingOrder = sortingOrder }, new UiBindings()).With(children);
}
