namespace Vellmark.Ui;

/// <summary>Size, place and dress a widget. Each returns the node it was called on.</summary>
public static partial class WidgetModifiers
{
    extension(Node node)
    {
        public Node Named(string name) => node.Do(() => node.Name = name);

        /// <summary>Hands out the first such component at or below the node.</summary>
        public Node As<T>(out T component) where T : class?
        {
            component = node.GetAllInChildren<Component>(includeInactive: true).OfType<T>().FirstOrDefault()
                ?? throw new InvalidOperationException($"'{node}' has no {typeof(T).Name}.");
            return node;
        }

        public Node Ref(out Node reference) => reference = node;

        /// <summary>Changes the settings of the first such component at or below the node.</summary>
        public Node Set<T>(Action<T> change) where T : class
        {
            node.As(out T component);
            return node.Do(() => change(component));
        }

        public Node Size(float width, float height) => node.Width(width).Height(height);

        public Node Size(float side) => node.Size(side, side);

        public Node Width(float width) => node.Do(() => node.Rect.SizeDelta = node.Rect.SizeDelta with { X = width });

        public Node Height(float height) => node.Do(() => node.Rect.SizeDelta = node.Rect.SizeDelta with { Y = height });

        public Node MinSize(float width, float height) =>
            node.Do(() => node.GetOrAdd<LayoutElement>().MinSize = new Vector2(width, height));

        public Node MaxWidth(float width) =>
            node.Do(() => node.GetOrAdd<LayoutElement>().MaxSize = new Vector2(width, float.PositiveInfinity));

        /// <summary>Takes a share of the spare room along its row or column.</summary>
        public Node Flex(float share = 1) => node.Do(() => node.GetOrAdd<LayoutElement>().Flexible = share);

        /// <summary>Keeps to its own anchors inside a row or column, and adds nothing to its parent's size.</summary>
        public Node Floating() => node.Do(() => node.GetOrAdd<LayoutElement>().IgnoreLayout = true);

        /// <summary>Covers the parent, less a margin.</summary>
        public Node Fill(Insets margin = default) => node.Do(() => node.Rect.Stretch(margin));

        /// <summary>Pins a point of the node to the same point of its parent, then moves it right and up.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0) => node.Do(() =>
            (node.Rect.AnchorMin, node.Rect.AnchorMax, node.Rect.Pivot, node.Rect.AnchoredPosition) = (anchor, anchor, anchor, new(x, y)));

        /// <summary>Spans the parent's width at its top, centre or bottom.</summary>
        public Node Across(Vector2 edge, float y = 0, float margin = 0) => node.At(edge with { X = 0.5f }, 0, y).Width(-2 * margin)
            .Do(() => (node.Rect.AnchorMin, node.Rect.AnchorMax) = (edge with { X = 0 }, edge with { X = 1 }));

        /// <summary>Spans the parent's height at its left, centre or right.</summary>
        public Node Down(Vector2 edge, float x = 0, float margin = 0) => node.At(edge with { Y = 0.5f }, x).Height(-2 * margin)
            .Do(() => (node.Rect.AnchorMin, node.Rect.AnchorMax) = (edge with { Y = 0 }, edge with { Y = 1 }));

        public Node Pivot(Vector2 pivot) => node.Do(() => node.Rect.Pivot = pivot);

        /// <summary>The room inside a row, column or grid.</summary>
        public Node Pad(Insets padding) => node.Do(() => node.Require<LayoutGroup>().Padding = padding);

        /// <summary>Where a row, column or grid gathers its children, which then keep their own sizes.</summary>
        public Node Align(Vector2 alignment) => node.Do(() => node.Require<LayoutGroup>().Alignment = alignment).StretchChildren(false);

        /// <summary>Whether children without a size fill the row's height or the column's width.</summary>
        public Node StretchChildren(bool stretch = true) => node.Do(() => node.Get<LinearLayout>()?.StretchChildren = stretch);

        public Node Background(Color color, float radius = Theme.Radius) =>
            node.Dress(panel => (panel.Color, panel.Radius) = (color, radius));

        public Node Gradient(Color from, Color to, float radius = 0, bool horizontal = false) =>
            node.Background(from, radius).Dress(panel => (panel.GradientTo, panel.GradientIsHorizontal) = (to, horizontal));

        public Node Border(Color color, float width = 2) => node.Dress(panel => (panel.BorderColor, panel.BorderWidth) = (color, width));

        public Node Shadow(float reach = 24) => node.Dress(panel => panel.Shadow = reach);

        /// <summary>Catches the pointer, which passes through everything else that is not a control.</summary>
        public Node Blocking() => node.Do(() => (node.Get<Graphic>() ?? node.Add<UIRaycastCollider>()).RaycastTarget = true);

        public Node Clipped(float radius = 0) => node.With(new RectMask { Radius = radius });

        public Node Hidden() => node.Do(() => node.Active = false);

        public Node Faded(float alpha) => node.Do(() => node.Alpha = alpha);

        /// <summary>Turned anticlockwise.</summary>
        public Node Rolled(float degrees) => node.Do(() => node.LocalRotation = Angles.Euler(0, 0, degrees));

        /// <summary>Runs an action late in every frame in which the node is active.</summary>
        public Node EachFrame(Action action) => node.With(new FrameCallback(action));

        Node Dress(Action<Image> change) =>
            node.Do(() => change(node.Get<Image>() ?? node.Add(new Image { Color = Color.Clear, Radius = Theme.Radius })));

        Node Do(Action change)
        {
            change();
            return node;
        }
    }
}
