namespace Vellmark.UnitView;

/// <summary>A modelling aid: moves a jointed part of one model onto the skeleton of another, by the names of its bones.</summary>
public sealed class SkinnedMeshFix : Component
{
    public MeshRenderer TargetRenderer = null!;
    public MeshRenderer? OriginalRenderer;
    public MeshRenderer WholeModel = null!;

    public void Reset() => TargetRenderer = Node.Require<MeshRenderer>();

    /// <summary>Looks for the same part in the model whose bones the target still follows, unless it is known already.</summary>
    public void FindOriginal() =>
        OriginalRenderer ??= TargetRenderer.Bones is [var first, ..]
            ? ModelOf(first).FindChildRecursive(TargetRenderer.Node.Name)?.Get<MeshRenderer>()
            : null;

    public void FixBindings()
    {
        FindOriginal();
        if (OriginalRenderer is null)
            return;
        TargetRenderer.Mesh = OriginalRenderer.Mesh;
        TargetRenderer.Bones = [.. OriginalRenderer.Bones.Select(Counterpart)];
    }

    /// <summary>Makes the model's "gun" one more of its bones.</summary>
    public void AddBone()
    {
        if (ModelOf(WholeModel.Node).FindChildRecursive("gun") is { } gun)
            WholeModel.Bones = [.. WholeModel.Bones, gun];
    }

    static Node ModelOf(Node node) => node.Parent is { } parent && parent != World.Current.Scene.Root ? ModelOf(parent) : node;

    Node Counterpart(Node bone)
    {
        if (WholeModel.Bones.FirstOrDefault(other => other.Name == bone.Name) is { } match)
            return match;
        Log.Warning($"Couldn't find the bone in new skinned mesh: {bone.Name}");
        // What a dormant bone carries is not drawn.
        return new Node(bone.Name);
    }
}
