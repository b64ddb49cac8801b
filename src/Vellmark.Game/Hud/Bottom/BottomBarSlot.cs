namespace Vellmark.Hud;

/// <summary>One place of a row of item cells. It holds at most one thing, which it sizes to itself.</summary>
public sealed class BottomBarSlot : UiComponent
{
    /// <summary>Where the slot's content hangs.</summary>
    public Node ContainerTransform => Node;

    public static Node Create(float size) => Widgets.Element("Slot", new BottomBarSlot()).Size(size);

    public bool IsSlotEmpty() => ContainerTransform.Children.Count == 0;

    public Node? GetContainedObject() => IsSlotEmpty() ? null : ContainerTransform.Children[0];

    /// <summary>Takes the content unless the slot already holds something, which it keeps.</summary>
    public void SetContent(Node content)
    {
        if (!IsSlotEmpty())
        {
            Log.Warning($"Tried to fill slot with [{content.Name}] but slot wasn't empty");
            return;
        }
        content.SetParent(ContainerTransform);
        content.LocalScale = Vector3.One;
    }
}
