namespace Vellmark.Ui;

/// <summary>Follows a node from elsewhere in the tree; without one, holds the pose it woke with.</summary>
public sealed class DisconnectedChild : Component
{
    public Node? ConnectedParent { get; set; }
    public (Vector3 Position, Quaternion Rotation) Pose { get; set; }

    protected override void OnCreate() => Pose = (Node.Position, Node.Rotation);

    protected override void OnLateUpdate() =>
        (Node.Position, Node.Rotation) = ConnectedParent is { } parent ? (parent.Position, parent.Rotation) : Pose;
}
