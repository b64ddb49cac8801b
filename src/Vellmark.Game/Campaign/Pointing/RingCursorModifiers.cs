namespace Vellmark.Campaign;

public static class RingCursorModifiers
{
    /// <summary>Puts a plain button within the ring cursor's reach.</summary>
    public static Node Pointable(this Node node) => node.With(new RingCursorInteractible());
}
