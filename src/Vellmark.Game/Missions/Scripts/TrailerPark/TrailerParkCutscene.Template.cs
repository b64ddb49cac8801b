/*
 * Builds the truck's scene in code: the truck, its two routes, the gate and an animator. Each
 * moving thing is driven by one number, and the clips only set or key those numbers. Three clips
 * of no length put everything in place at once, while two timed ones play the rides and call back
 * into the scene through their events. The last event of each ride is what ends the wait in the
 * coroutine that started it.
 */
namespace Vellmark.Missions;

public sealed partial class TrailerParkCutscene
{
    const float ArrivalSeconds = 4.5f, DriveSeconds = 19;
    /// <summary>
    /// Counted from the start of the drive: the gate begins to open at 12.5, is open at 14, begins
    /// to close at 17.5 and is shut at 19, when the truck arrives.
    /// </summary>
    const float GateOpensAt = 12.5f, GateSeconds = 1.5f, GateTravel = 5.6f;
    const float WheelRadius = 0.5f, HalfTrack = 1;

    /// <summary>How far ahead of the truck's middle each axle is.</summary>
    static readonly float[] Axles = [2.3f, -1.3f, -2.35f];

    /// <summary>The truck follows the level's anchors 'TruckArrival' to the roadblock and 'TruckDrive' from there.</summary>
    public static TrailerParkCutscene Build(LevelScene level)
    {
        var node = new Node("TruckScene");
        var truck = node.AddChild(BuildTruck());
        var scene = node.Add(new TrailerParkCutscene
        {
            Gate = level["ParkGate"],
            CameraPosition = node.AddChild("View"),
        });
        var arrival = new Route(Route.Anchors(level, "TruckArrival"));
        var drive = new Route(Route.Anchors(level, "TruckDrive"));
        // The shut position is taken once, so every value of the gate is an offset from it: 0 is
        // shut, 0.5 is 2.8 along X and 1 is the full 5.6.
        var shut = scene.Gate.LocalPosition;
        var gate = Animated.Float(open => scene.Gate.LocalPosition = shut + Vector3.UnitX * GateTravel * open);

        // 0 to 1 is the way to the roadblock, 1 to 2 the way on.
        var (place, view) = (Along(truck), Along(scene.CameraPosition));

        (string Name, Clip Clip)[] states =
        [
            (ResetToStart, new Clip(0).Hold(place, 0).Hold(view, 0).Hold(gate, 0)),
            (TruckAtBlockage, new Clip(0).Hold(place, 1).Hold(view, 1).Hold(gate, 0)),
            (TruckInPark, new Clip(0).Hold(place, 2).Hold(view, 2).Hold(gate, 0)),
            (TruckStopsAtBlockage, new Clip(ArrivalSeconds + 1.2f).Key(place, Ease.Out, (0, 0), (ArrivalSeconds, 1)).Hold(gate, 0)
                .Key(view, Ease.Out, (0, 0.2f), (ArrivalSeconds, 1))
                .Event(ArrivalSeconds + 0.3f, () => scene.OnAnimationEvent(0)).Event(ArrivalSeconds + 1.1f, scene.OnAnimationEnded)),
            (TruckGoesIntoPark, new Clip(DriveSeconds + 1).Key(place, (0, 1), (DriveSeconds, 2))
                .Key(view, (0, 1), (DriveSeconds - 2 * CameraLag, 2))
                .Key(gate, (GateOpensAt, 0), (GateOpensAt + GateSeconds, 1), (DriveSeconds - GateSeconds, 1), (DriveSeconds, 0))
                .Event(GateOpensAt, scene.PlayGateSound).Event(DriveSeconds - 3, scene.ZoomIn)
                .Event(DriveSeconds - 0.4f, () => ScreenFade.FadeOut()).Event(DriveSeconds + 0.9f, scene.OnAnimationEnded)),
        ];
        // Each name serves as both trigger and state, so setting a trigger leads to its clip from
        // whatever state is current.
        var controller = new AnimatorController().Triggers([.. states.Select(state => state.Name)]);
        foreach (var (name, clip) in states)
        {
            controller.State(name, clip);
            controller.Any(name, 0, name);
        }
        scene.Animator = node.Add(new Animator(controller));
        return scene;

        // A value of 1 is still the end of the arrival; 1.25 becomes 0.25 of the drive.
        Animated<float> Along(Node mover) =>
            Animated.Float(done => (done <= 1 ? arrival : drive).Place(mover, done <= 1 ? done : done - 1));
    }

    static Node BuildTruck()
    {
        var kit = KitTemplates.Kit.Props;

        // Wheels expect their parent to travel to its left.
        var chassis = new Node("Chassis") { Yaw = 90 };
        foreach (var (ahead, side) in Axles.SelectMany(axle => new[] { (axle, HalfTrack), (axle, -HalfTrack) }))
        {
            var wheel = chassis.AddChild(kit.Get("mission-truck-wheel").CreateNode().With(new TruckWheel { Radius = WheelRadius }));
            // The chassis is turned by 90, so what lies ahead of the truck is on its negative X:
            // the axle at 2.3 sits at X -2.3. A height equal to the radius rests the wheel on the
            // ground.
            wheel.LocalPosition = new Vector3(-ahead, WheelRadius, side);
        }
        // The body is a sibling of the chassis, so its bouncing does not lift the wheels.
        var body = kit.Get("mission-truck").CreateNode().With(new TruckVerticalMovement { Frequency = 4 });
        return new Node("Truck").With(chassis, body).With(CarMovementSound.Create());
    }
}
