/*
 * Builds the helicopter's landing from a prop that already stands in the level. Equip hangs
 * rotors, blur discs and sounds on the prop, and BuildLanding makes two animated values, flight
 * progress and engine power, that the clips drive. The returned node holds only the view and the
 * animator, while the prop stays where it is in the level's tree. The prop's position and heading
 * are the landing place, so they are read before the animation moves it.
 */
namespace Vellmark.Missions;

public sealed partial class FinalMissionHelicopter
{
    const float LandingSeconds = 7, SpoolDownSeconds = 1.5f, IdlePower = 0.62f;
    const float FlareDegrees = -14, TurnDegrees = 70, SoundRange = 70;

    static readonly Color BlurColor = new(0.75f, 0.8f, 0.88f, 0.22f);

    /// <summary>The scene in which the level's prop comes down through the points of its approach to where the level placed it.</summary>
    public static Node BuildLanding(Node body, IEnumerable<Vector3> approach)
    {
        var node = new Node();
        var view = node.AddChild(new Node("View") { LocalPosition = body.Position + 2 * Vector3.UnitY });
        var scene = node.Add(new TacticsCutscene { CameraPosition = view });
        var helicopter = Equip(body);
        var (route, heading) = (new Route([.. approach, body.Position]), body.Yaw);
        var power = Animated.Float(value => helicopter.EnginePower = value);
        // Progress is eased so that the craft slows towards the ground. At 0.5, left is 0.5, so it
        // has covered 1 - 0.25 = 0.75 of the route, pitched by the full -14 degrees and still 70 *
        // 0.25 = 17.5 degrees off its heading. At 1 both angles have run out and it stands as the
        // level placed it.
        var progress = Animated.Float(done =>
        {
            var left = 1 - Mathf.Clamp01(done);
            route.Place(body, 1 - left * left);
            body.Rotation = Angles.Euler(FlareDegrees * MathF.Sin(left * MathF.PI), heading + TurnDegrees * left * left, 0);
            // A negative progress hides the prop. The clamp above still gives it a valid place at
            // the start of the route.
            body.Active = done >= 0;
        });

        const float End = LandingSeconds + SpoolDownSeconds;
        var controller = new AnimatorController();
        controller.State(BaseTacticsCutscene.InitialState, new Clip(0).Hold(progress, -1).Hold(power, 0));
        // Flight takes 7 seconds at full power, then power falls to 0.62 by 8.5. The end is
        // reported at 8.4, just inside the clip.
        controller.State(BaseTacticsCutscene.ActionState, new Clip(End)
                .Key(progress, Ease.Linear, (0, 0), (LandingSeconds, 1))
                .Key(power, (0, 1), (LandingSeconds, 1), (End, IdlePower))
                .Event(End - 0.1f, scene.OnAnimationEnded))
            .Then(BaseTacticsCutscene.FinalState);
        // Holds the values with which the action clip ends, so the change of state causes no jump
        // and a loaded game can show the landed craft directly.
        controller.State(BaseTacticsCutscene.FinalState, new Clip(0).Hold(progress, 1).Hold(power, IdlePower));
        // One animator serves both the cutscene and the helicopter.
        scene.Animator = helicopter.Animator = node.Add(new Animator(controller));
        return node;
    }

    static FinalMissionHelicopter Equip(Node body)
    {
        var mast = body.AddChild(new Node("Mast") { LocalPosition = new(0, 3.05f, 1.2f) });
        var tail = body.AddChild(new Node("Tail") { LocalPosition = new(0.25f, 2.5f, -4.6f), Yaw = 90 });
        var tailDisc = tail.AddChild(new Node("Disc") { LocalRotation = Angles.Euler(90, 0, 0) });
        return body.Add(new FinalMissionHelicopter
        {
            BigBlade = mast.AddChild(KitTemplates.Kit.Props["main-rotor"].CreateNode()),
            SmallBlade = tail.AddChild(KitTemplates.Kit.Props["tail-rotor"].CreateNode()),
            BigBladeBlur = mast.Add(Blur(4.6f)),
            SmallBladeBlur = tailDisc.Add(Blur(0.8f)),
            ArrivingSound = body.Add(Sound("HelicopterArriving", loops: false)),
            IdleSound = body.Add(Sound("HelicopterIdle", loops: true)),
        });

        static MeshRenderer Blur(float radius) =>
            new(new MeshBuilder().Cylinder(default, radius, 0.01f, BlurColor, 28).ToMesh(), Material.Translucent)
            {
                Shadows = ShadowMode.Off,
            };

        // Sources start silent and stopped, so nothing is heard until the volume is raised and
        // playback started.
        static AudioSource Sound(string name, bool loops) => new()
        {
            Clip = CutsceneSound.Load(name), Loop = loops, Volume = 0, SpatialBlend = 1, MaxDistance = SoundRange, PlayOnEnable = false,
        };
    }
}
