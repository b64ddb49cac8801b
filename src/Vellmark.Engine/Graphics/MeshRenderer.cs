namespace Vellmark.Engine.Graphics;

/// <summary>Draws a mesh at its node, or jointed over a set of bones in one call.</summary>
public class MeshRenderer : Renderer
{
    public const int MaxBones = 48;

    Matrix4x4[] bindPoses = [];

    public MeshRenderer(Mesh? mesh = null, Material? material = null)
    {
        Mesh = mesh;
        Material = material ?? Material.Default;
        Shadows = Material is { Lit: true, Blend: BlendMode.Opaque } ? ShadowMode.On : ShadowMode.Off;
    }

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// When there are any, each vertex lies in the space of the bone it names, unless <see cref="Bind"/> was used.
    /// What a switched-off bone carries is not drawn.
    /// </summary>
    public IReadOnlyList<Node> Bones
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Count, MaxBones);
            (field, bindPoses) = (value, []);
        }
    } = [];

    /// <summary>Where room light throws this mesh's shadow from, and onto what height; null for no such shadow.</summary>
    public (Vector3 Light, float FloorY)? RoomShadow { get; set; }

    public override Bounds Bounds
    {
        get
        {
            const float FleshRoundBones = 0.4f;
            if (Bones.Count == 0)
                return (Mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
            var joints = Bounds.Around(Bones[0].Position, Vector3.Zero);
            for (var i = 1; i < Bones.Count; i++)
                joints = joints.Including(Bones[i].Position);
            return Bounds.Around(joints.Center, joints.Extents + new Vector3(FleshRoundBones));
        }
    }

    /// <summary>Joints a mesh that was modelled in this node's space, around the bones as they stand now.</summary>
    public void Bind(IReadOnlyList<Node> bones)
    {
        Bones = bones;
        bindPoses = [.. bones.Select(bone => Matrix4x4.Invert(bone.WorldMatrix, out var inverse) ? Node.WorldMatrix * inverse : default)];
    }

    /// <summary>Takes the vertices that a bone carries to that bone's space.</summary>
    public Matrix4x4 BindPose(int bone) => bindPoses.Length == 0 ? Matrix4x4.Identity : bindPoses[bone];

    /// <summary>Takes the vertices that a bone carries to the world.</summary>
    public Matrix4x4 BoneMatrix(int bone) =>
        !Bones[bone].IsActiveInScene ? default
        : bindPoses.Length == 0 ? Bones[bone].WorldMatrix
        : bindPoses[bone] * Bones[bone].WorldMatrix;

    public override Mesh? MeshFor(Camera camera) => Mesh;
}
