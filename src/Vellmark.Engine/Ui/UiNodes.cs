namespace Vellmark.Engine.Ui;

public static class UiNodes
{
    extension(Node node)
    {
        /// <summary>The node's rectangle, added on first use.</summary>
        public RectTransform Rect => node.GetOrAdd<RectTransform>();

        /// <summary>The opacity of the node and all below it.</summary>
        public float Alpha
        {
            get => node.Get<CanvasGroup>()?.Alpha ?? 1;
            set => node.GetOrAdd<CanvasGroup>().Alpha = value;
        }

        /// <summary>The node is active and its canvas draws it, however faintly.</summary>
        public bool IsShown => node.IsActiveInScene && node.GetInParents<Canvas>() is { Enabled: true } && InheritedAlpha(node) > 0;

        /// <summary>Destroys every child at once.</summary>
        public void DestroyChildren()
        {
            while (node.Children.Count > 0)
                node.Children[^1].DestroyNow();
        }

        /// <summary>
        /// A dormant picture of the node and all below it as they look now, without their behaviour and deaf to the pointer.
        /// </summary>
        public Node CopyVisuals()
        {
            node.Rect.LayOutNow();
            var copy = CopyLook(node);
            copy.Rect.AnchoredPosition = Vector2.Zero;
            copy.GetOrAdd<CanvasGroup>().BlocksRaycasts = false;
            return copy;
        }
    }

    internal static float InheritedAlpha(Node? node) => node is null ? 1 : node.Alpha * InheritedAlpha(node.Parent);

    static Node CopyLook(Node source)
    {
        var copy = new Node(source.Name) { Active = source.Active, LocalScale = source.LocalScale, LocalRotation = source.LocalRotation };
        var anchor = source.Parent?.Get<RectTransform>()?.Pivot ?? Anchor.Center;
        var rect = copy.Add(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = source.Rect.Pivot });
        rect.SizeDelta = source.Rect.SettledSize;
        rect.AnchoredPosition = source.LocalPosition.AsVector2();
        copy.Add(new LayoutElement { PreferredWidth = rect.SizeDelta.X, PreferredHeight = rect.SizeDelta.Y });
        foreach (var part in source.Components.OfType<UiComponent>().Where(part => part is Graphic or CanvasGroup or RectMask))
            copy.Add(part.CloneUnattached());
        foreach (var child in source.Children)
            copy.AddChild(CopyLook(child));
        return copy;
    }
}
