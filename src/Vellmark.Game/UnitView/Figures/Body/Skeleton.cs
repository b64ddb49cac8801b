/*
 * Holds the bone tree and builds its nodes. Build names each node after its bone, and Path spells
 * out the same names from the hips down, which is how the clips made by Act address a bone.
 * Renaming a bone changes both together, but any code that writes the names out must follow.
 */
namespace Vellmark.UnitView;

/// <summary>The joints of every figure. At rest each limb hangs along -Y, and a hand points its weapon along +Z.</summary>
static class Skeleton
{
    public enum Bone
    {
        Hips, Spine, Spine1, Head,
        LeftArm, LeftForeArm, LeftHand, RightArm, RightForeArm, RightHand,
        LeftUpLeg, LeftLeg, LeftFoot, RightUpLeg, RightLeg, RightFoot,
    }

    public const float UpperArm = 0.3f;
    public const float ForeArm = 0.3f;
    public const float Thigh = 0.42f;
    public const float Shin = 0.41f;

    /// <summary>
    /// Indexed by Bone, so the rows must keep the order of the enum, and a parent must come before
    /// its children because Build looks it up among the nodes already made. The leg offsets leave
    /// the foot joint at 0.92 - 0.03 - 0.42 - 0.41 = 0.06 above the root.
    /// </summary>
    static readonly (Bone? Parent, Vector3 Offset)[] Joints =
    [
        (null, new(0, 0.92f, 0)), (Bone.Hips, new(0, 0.08f, 0)), (Bone.Spine, new(0, 0.2f, 0)), (Bone.Spine1, new(0, 0.36f, 0)),
        (Bone.Spine1, new(-0.26f, 0.23f, 0)), (Bone.LeftArm, new(0, -UpperArm, 0)), (Bone.LeftForeArm, new(0, -ForeArm, 0)),
        (Bone.Spine1, new(0.26f, 0.23f, 0)), (Bone.RightArm, new(0, -UpperArm, 0)), (Bone.RightForeArm, new(0, -ForeArm, 0)),
        (Bone.Hips, new(-0.11f, -0.03f, 0)), (Bone.LeftUpLeg, new(0, -Thigh, 0)), (Bone.LeftLeg, new(0, -Shin, 0)),
        (Bone.Hips, new(0.11f, -0.03f, 0)), (Bone.RightUpLeg, new(0, -Thigh, 0)), (Bone.RightLeg, new(0, -Shin, 0)),
    ];

    public static int Count => Joints.Length;

    public static Vector3 Offset(Bone bone) => Joints[(int)bone].Offset;

    /// <summary>
    /// Climbs to the hips by recursion: Head gives "Hips/Spine/Spine1/Head". The root node is not
    /// part of the path.
    /// </summary>
    public static string Path(Bone bone) => Joints[(int)bone].Parent is { } parent ? $"{Path(parent)}/{bone}" : bone.ToString();

    /// <summary>Makes a node for each bone below <paramref name="root"/>, in the order of <see cref="Bone"/>.</summary>
    public static Node[] Build(Node root)
    {
        var bones = new Node[Count];
        foreach (var (index, (parent, offset)) in Joints.Index())
            bones[index] = (parent is null ? root : bones[(int)parent])
                .AddChild(new Node(((Bone)index).ToString()) { LocalPosition = offset });
        return bones;
    }
}
