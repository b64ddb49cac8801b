/*
 * Checks the moving parts of the truck by shifting the truck's node by hand and stepping the
 * world. The props get no speed from the test, so what they do must follow from how far the truck
 * moved in a step.
 */
namespace Vellmark.Tests.Missions;

public sealed class TruckPropTests
{
    const float Frame = 0.02f;

    /// <summary>
    /// The height is a hundredth of the speed up to 0.1: speed 5 gives 0.05, while 10 and 30 both
    /// give 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 0.05)]
    [InlineData(10, 0.1)]
    [InlineData(30, 0.1)]
    public void TheBodyBobsTheHigherTheFasterUpToItsLimit(float speed, double highest)
    {
        using var world = GameBoot.StartManagers();
        var body = new Node("Body").With(new TruckVerticalMovement());
        var truck = new Node("Truck") { Position = new Vector3(7, 0, 3) }.With(body).Spawn();
        world.StepFrames(2);

        // One second is one whole stroke at the default frequency, so it passes the top of the bob.
        var peak = 0f;
        for (var frame = 0; frame < 1 / Frame; frame++)
        {
            truck.Position += Vector3.UnitZ * speed * Frame;
            world.Step(Frame);
            peak = MathF.Max(peak, body.LocalPosition.Y);
        }
        Assert.Equal(highest, peak, 0.005);

        var height = body.LocalPosition.Y;
        // The truck moves but no time passes, so distance over time gives no usable speed. The
        // body must keep its height.
        truck.Position += Vector3.UnitZ;
        world.Step(0);
        Assert.Equal(height, body.LocalPosition.Y);
    }

    [Fact]
    public void AWheelTurnsByTheDistanceTravelledAndBackWhenReversing()
    {
        using var world = GameBoot.StartManagers();
        var wheel = new Node("Wheel").With(new TruckWheel { Radius = 0.5f });
        var truck = new Node("Truck") { Position = new Vector3(40, 0, 12) }.With(wheel).Spawn();
        world.StepFrames(2);
        Assert.Equal(0, AngleOf(wheel), 3);

        // Forward is the truck's left.
        Travel(-Vector3.UnitX, 0.25f);
        // The angle is distance over radius: 0.25 / 0.5 = 0.5 radians. Going back 0.75 leaves -0.5
        // / 0.5 = -1.
        Assert.Equal(0.5, AngleOf(wheel), 3);
        Travel(Vector3.UnitX, 0.75f);
        Assert.Equal(-1, AngleOf(wheel), 3);

        void Travel(Vector3 direction, float distance)
        {
            for (var step = 0; step < 5; step++)
            {
                truck.Position += direction * distance / 5;
                world.Step(Frame);
            }
        }
    }

    static double AngleOf(Node wheel)
    {
        var turn = wheel.LocalRotation;
        // For a turn about Z alone, Z is the sine and W the cosine of half the angle, so this
        // gives the signed angle in radians.
        return 2 * Math.Atan2(turn.Z, turn.W);
    }
}
