/*
 * Checks mesh winding and culling, camera projection and particle lifetime by geometry and counts,
 * without looking at a drawn picture. The mesh tests build solids under a plain and a mirrored
 * transform and inspect the resulting triangles. The camera and particle tests each make their own
 * world first, because nodes spawn into the current one.
 */
using Vellmark.Engine.Graphics;

namespace Vellmark.Engine.Tests.Graphics;

public sealed class GraphicsTests
{
    /// <summary>
    /// The solids enclose the origin, so a triangle wound outwards has a cross product that points
    /// the same way as its corner a. Scaling X by -1 reverses winding, which the builder has to
    /// undo. A triangle without area gives 0 and fails too.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EverySolidFacesOutwardsAlsoInAMirror(float mirror)
    {
        Func<MeshBuilder, MeshBuilder>[] solids =
        [
            mesh => mesh.Box(Vector3.Zero, Vector3.One, Color.White),
            mesh => mesh.Cone(-Vector3.UnitY, 1, 2, Color.White),
            mesh => mesh.Rod(-Vector3.One, Vector3.One, 0.3f, Color.White),
            mesh => mesh.Blob(Vector3.Zero, Vector3.One, Color.White),
            mesh => mesh.Prism([new(-1, -1, -1), new(1, -1, -1), new(0, 1, -1)], Vector3.UnitZ * 2, Color.White),
            mesh => mesh.Prism([new(0, 1, -1), new(1, -1, -1), new(-1, -1, -1)], Vector3.UnitZ * 2, Color.White),
            mesh => mesh.Append(new MeshBuilder().Sphere(Vector3.Zero, 1, Color.White).ToMesh()),
        ];
        // The two prisms have the same outline in opposite orders, so the result may not depend on
        // the order the caller picks.
        Assert.All(solids, add =>
        {
            var mesh = add(new MeshBuilder { Transform = Matrix4x4.CreateScale(mirror, 1, 1) }).ToMesh();
            Assert.All(mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3), corners =>
            {
                var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0);
                Assert.True(Vector3.Dot(corners[0].Normal, a) > 0);
            });
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void DroppingUndersidesKeepsAllThatAViewFromAboveFaces(float mirror)
    {
        var mesh = new MeshBuilder { Transform = Matrix4x4.CreateScale(mirror, 1, 1) }
            .Box(Vector3.Zero, Vector3.One, Color.White)
            .Blob(Vector3.UnitX * 3, Vector3.One, Color.White, sides: 8, rings: 6)
            .Rod(new Vector3(0, 0, 3), new Vector3(1, 2, 4), 0.3f, Color.White)
            .Ring(Vector3.UnitY, 0, 1, Color.White, sides: 8);
        var whole = Triangles(mesh.ToMesh());
        var kept = Triangles(mesh.DropUndersides(60).ToMesh());

        // At least ten triangles must go: two for the underside of the box and one for each of the
        // ring's eight sides. The lower bound catches a cull that takes far too much.
        Assert.InRange(kept.Count, whole.Count / 2, whole.Count - 2 - 8);
        Assert.DoesNotContain(kept, corners => Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]) == Vector3.Zero);
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            // A pitch of 30 is 60 degrees away from straight down, the very angle given to
            // DropUndersides, so it tests the limit.
            foreach (var pitch in (ReadOnlySpan<float>)[30, 40, 90])
            {
                var toViewer = -Vector3.Transform(Vector3.UnitZ, Angles.Euler(pitch, yaw, 0));
                Assert.Equal(whole.Where(Faces).Count(), kept.Where(Faces).Count());

                // Counts a triangle as facing when its normal leans towards the viewer. The small
                // threshold keeps edge-on triangles from tipping the count by rounding.
                bool Faces(Vector3[] corners) =>
                    Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), toViewer) > 1e-6f;
            }
        }

        static List<Vector3[]> Triangles(Mesh mesh) =>
            [.. mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position).Chunk(3)];
    }

    [Fact]
    public void AScreenPointLeadsBackToTheGroundThatShowsThere()
    {
        using var world = new World();
        var camera = new Node().Spawn().Add(new Camera());
        camera.Frame(new Vector3(10, 0, 10));

        var east = new Vector3(14, 0.7f, 10);
        Assert.True(camera.WorldToScreen(east) is { X: > 640, Y: > 360 });
        // The ground plane is taken at the point's own height, 0.7. At another height the same ray
        // would meet the plane elsewhere.
        Assert.True(Vector3.Distance(east, camera.ScreenToGround(camera.WorldToScreen(east), east.Y)) < 0.001f);
        Assert.True(camera.Sees(Bounds.Around(east, Vector3.One)));
        Assert.False(camera.Sees(Bounds.Around(new Vector3(40, 0, 0), Vector3.One)));
    }

    /// <summary>
    /// The node moves after the system is added but before the first frame, so a centre of 5 shows
    /// that the burst leaves in that frame. The burst of 30 is capped at 20 by MaxParticles.
    /// </summary>
    [Fact]
    public void ABurstLeavesFromWhereItsNodeWasPutAndTakesTheNodeWithIt()
    {
        using var world = new World();
        var burst = new Node().Spawn().Add(new ParticleSystem { Burst = 30, MaxParticles = 20, DestroyWhenDone = true });
        burst.Node.Position = new Vector3(5, 0, 0);

        world.StepFrames();
        Assert.Equal((20, 5f), (burst.Count, burst.Bounds.Center.X));
        world.StepSeconds(1.1f);
        Assert.True(burst.IsDestroyed);
        Assert.Empty(RenderScene.Current.Renderers);
    }
}
