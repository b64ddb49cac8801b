/*
 * Turns target positions for hands and ankles into bone rotations, each relative to its parent
 * bone. Solve settles the pelvis and spine first, because Arm and Leg measure from them; both then
 * pass a target to Limb, which places the elbow or knee and gets each bone's rotation from
 * Hanging. Limb works in the figure's own axes and makes its results local only at the end. A pose
 * lacking any of its ten parts throws here.
 */
using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>Finds the rotation of every bone that puts a figure into a whole pose.</summary>
static class PoseSolver
{
    /// <summary>The local rotations, in the order of <see cref="Bone"/>.</summary>
    public static Quaternion[] Solve(Pose pose)
    {
        var local = new Quaternion[Count];
        var (hips, pelvis) = (pose.Hips!.Value.Metres, pose.Pelvis!.Value.Rotation);
        // Two spine bones share the bend: a chest pitch of 30 gives each 15, and applying both
        // after the pelvis gives the chest's full rotation.
        var halfBend = Angles.Euler(pose.Chest!.Value.Value / 2);
        var chest = pelvis * halfBend * halfBend;
        (local[(int)Bone.Hips], local[(int)Bone.Spine], local[(int)Bone.Spine1]) = (pelvis, halfBend, halfBend);
        local[(int)Bone.Head] = pose.Head!.Value.Rotation;

        Arm(Bone.LeftArm, pose.Left!.Value, side: -1, chest);
        Arm(Bone.RightArm, pose.Right!.Value, side: 1, pose.Grip!.Value.Rotation);
        var toes = pose.Toes!.Value.Value;
        Leg(Bone.LeftUpLeg, pose.LeftFoot!.Value, Angles.Euler(toes.X, toes.Y - 8, 0));
        Leg(Bone.RightUpLeg, pose.RightFoot!.Value, Angles.Euler(toes.Z, toes.Y + 8, 0));
        return local;

        void Arm(Bone shoulder, Triple hand, int side, Quaternion grip)
        {
            // Only the shoulder's offset turns with the chest; the hand's target does not, so
            // leaning moves the shoulder but not the aim.
            var reach = hand.Metres - Vector3.Transform(Offset(shoulder), chest);
            var elbowSide = Vector3.Transform(new Vector3(0.7f * side, -0.6f, -0.5f), chest);
            Limb(local.AsSpan((int)shoulder), chest, reach, elbowSide, (UpperArm, ForeArm), grip);
        }

        void Leg(Bone hip, Triple ankle, Quaternion foot)
        {
            var reach = ankle.Metres - hips - Vector3.Transform(Offset(hip), pelvis);
            // For a leg hanging straight down, this cross product points forward, so knees bend to
            // the front.
            Limb(local.AsSpan((int)hip), pelvis, reach, Vector3.Cross(reach, Vector3.Transform(Vector3.UnitX, pelvis)), (Thigh, Shin),
                foot);
        }
    }

    /// <summary>
    /// Bends two bones toward <paramref name="side"/> until they span <paramref name="reach"/>, or stretches them along it.
    /// </summary>
    static void Limb(Span<Quaternion> local, Quaternion parent, Vector3 reach, Vector3 side, (float Upper, float Lower) bones,
        Quaternion tip)
    {
        var (a, b) = bones;
        // Stopping just short of full length keeps the cosine below 1 and the square root real; a
        // target farther off is simply not reached.
        var distance = Math.Clamp(reach.Length(), 0.1f, (a + b) * 0.999f);
        var along = reach.Normalized();
        var outward = (side - along * Vector3.Dot(side, along)).Normalized();
        // The law of cosines gives the angle at the shoulder or hip; with equal bones it is
        // distance / 2a.
        var cosine = (a * a + distance * distance - b * b) / (2 * a * distance);
        var joint = (along * cosine + outward * MathF.Sqrt(1 - cosine * cosine)) * a;

        var hinge = Vector3.Cross(outward, along);
        var (upper, lower) = (Hanging(joint, hinge), Hanging(along * distance - joint, hinge));
        // Fills three neighbouring slots, so upper bone, lower bone and tip must follow one
        // another in Bone.
        local[0] = Quaternion.Inverse(parent) * upper;
        local[1] = Quaternion.Inverse(upper) * lower;
        local[2] = Quaternion.Inverse(lower) * tip;
    }

    /// <summary>The rotation that lays a bone along a direction, with its X on the hinge.</summary>
    static Quaternion Hanging(Vector3 direction, Vector3 hinge)
    {
        var up = -direction.Normalized();
        var axes = Matrix4x4.Create(hinge.AsVector4(), up.AsVector4(), Vector3.Cross(hinge, up).AsVector4(), Vector4.UnitW);
        return Quaternion.CreateFromRotationMatrix(axes);
    }
}
