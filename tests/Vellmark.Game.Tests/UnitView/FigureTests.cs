/*
 * Tests what a spawned figure looks like and does in the world: saved poses, weapon switches,
 * carried boxes and bodies, aiming, taser effects, materials, mesh combining and memory use. A
 * typical test spawns a figure through the fixture, starts an action, steps the world until its
 * callback or for a fixed time, then reads items, layers or node positions. The last test boots
 * the game's managers and loads a scene instead of using the bare world.
 */
using System.Xml.Serialization;

namespace Vellmark.Tests.UnitView;

public sealed class FigureTests : FigureFixture
{
    [Fact]
    public void AFigureSavedInMidFallGoesOnFromTheSamePose()
    {
        // The copy starts empty-handed and uninjured, so the rifle and the fall it shows later can
        // only come from the saved state.
        var (figure, copy) = (SpawnCop(WeaponTypes.Rifle), SpawnCop(WeaponTypes.EmptyHanded));
        figure.GetInjured(InjuryBodyParts.Torso, false, false, null);
        World.StepSeconds(0.5f);
        var saved = new TacticsUnitState();
        figure.SaveState(saved);

        // The round trip through XML drops whatever the serializer does not write, so a field that
        // fails to serialize shows up as a different pose.
        var serializer = new XmlSerializer(typeof(TacticsUnitAnimatorState));
        using var text = new StringWriter();
        serializer.Serialize(text, saved.AnimationState);
        saved.AnimationState = (TacticsUnitAnimatorState)serializer.Deserialize(new StringReader(text.ToString()))!;
        copy.LoadFromSavedState(saved, InjuryBodyParts.None);

        // Both figures are stepped together from the same moment of the fall, 0.5 seconds in, so
        // their hands must match exactly and not just end up in the same final state.
        World.StepSeconds(0.3f);
        Assert.Equal(figure.Node.Find("RightHand")!.Position, copy.Node.Find("RightHand")!.Position);
        Assert.Equal([ItemsInHand.Rifle], Shown(copy));
        World.StepSeconds(1);
        Assert.True(copy.Animator.IsInState("InjuredTorso.Idle"));
    }

    [Theory]
    [InlineData(WeaponTypes.Rifle, WeaponTypes.EmptyHanded, InjuryBodyParts.None, 0, new[] { ItemsInHand.RifleBack })]
    [InlineData(WeaponTypes.Revolver, WeaponTypes.Rifle, InjuryBodyParts.None, 3, new[] { ItemsInHand.Rifle })]
    [InlineData(WeaponTypes.Revolver, WeaponTypes.Rifle, InjuryBodyParts.Hand, 4, new[] { ItemsInHand.Rifle })]
    [InlineData(WeaponTypes.Rifle, WeaponTypes.Taser, InjuryBodyParts.Hand, 1, new[] { ItemsInHand.Taser, ItemsInHand.RifleBack })]
    public void ASwitchEndsWithTheRightItemsAndLayer(WeaponTypes from, WeaponTypes to, InjuryBodyParts injury, int layer,
        ItemsInHand[] shown)
    {
        var figure = SpawnCop(from);
        figure.SetInjury(injury);

        Await(done => figure.SwitchWeapon(from, to, done));

        Assert.Equal(shown, Shown(figure));
        // Just one of these layers may have weight, and an expected layer of 0 means that none of
        // the three has. Revolver to rifle, for example, gives layer 3 when healthy and 4 with an
        // injured hand.
        Assert.All([1, 3, 4], other => Assert.Equal(other == layer ? 1 : 0, figure.Animator.GetLayerWeight(other)));
    }

    [Theory]
    [InlineData(WeaponTypes.Rifle, WeaponTypes.Shotgun, WeaponTypes.Rifle, new[] { ItemsInHand.Rifle, ItemsInHand.ShotgunBack })]
    [InlineData(WeaponTypes.Shotgun, WeaponTypes.Rifle, WeaponTypes.Shotgun, new[] { ItemsInHand.Shotgun, ItemsInHand.RifleBack })]
    [InlineData(WeaponTypes.Rifle, WeaponTypes.Revolver, WeaponTypes.Rifle, new[] { ItemsInHand.Rifle })]
    public void ASwitchStartsWithTheOldWeaponInHandAndTheLongGunsItWillDrawOnTheBack(WeaponTypes from, WeaponTypes to,
        WeaponTypes big, ItemsInHand[] shown)
    {
        var figure = SpawnCop(from);
        figure.Items.BigWeapon = big;

        figure.SwitchWeapon(from, to, null);

        // No frame has been stepped, so this is what SwitchWeapon sets up within the call. From
        // rifle to shotgun the rifle is still in the hand while the shotgun is already on the
        // back.
        Assert.Equal(shown, Shown(figure));
    }

    [Theory]
    [InlineData(WeaponTypes.Taser, WeaponTypes.Revolver, new[] { ItemsInHand.Taser, ItemsInHand.RifleBack })]
    [InlineData(WeaponTypes.EmptyHanded, WeaponTypes.Glock, new[] { ItemsInHand.RifleBack, ItemsInHand.Glock })]
    public void DrawingTheSmallWeaponShowsOneGunInTheHand(WeaponTypes inHand, WeaponTypes small, ItemsInHand[] shown)
    {
        var figure = SpawnCop(inHand);
        figure.Items.SmallWeapon = small;

        // The handler is called directly, without a clip. A taser already in hand keeps its place
        // and the revolver is not added; an empty hand gets the Glock.
        figure.OnShowSmallWeapon();

        Assert.Equal(shown, Shown(figure));
    }

    [Fact]
    public void ABoxIsTakenFromTheNextCellAndPutBackThere()
    {
        var figure = SpawnCop(WeaponTypes.EmptyHanded);
        var box = new Node().Spawn();

        Await(done => figure.PickUpBox(box, null, done));
        // The range checks that the box was really raised to carrying height before it is put down
        // again.
        Assert.InRange(box.Position.Y, 0.7f, 1.2f);
        Await(done => figure.PutDownBox(box, done));

        // The figure stands at the origin, so the next cell is one cell size along Z.
        Assert.InRange(Vector3.Distance(box.Position, Vector3.UnitZ * CellData.CellSize), 0, 0.05f);
        Assert.Empty(World.Log.Errors);
    }

    [Theory]
    [InlineData("BeingCarried.DeadOnBackLift", "PutDownLyingBody")]
    [InlineData("BeingCarried.InjuredLegLift", "PutDownInjuredLeg")]
    public void ABodyReportsBeingLiftedAndPutDownAtTopSpeed(string lift, string putDown)
    {
        var body = SpawnCop();
        // At this scale one frame covers much of a clip, so a short tagged state could be stepped
        // over without the wait noticing it.
        Time.Scale = 30;
        body.Animator.Play(lift);

        Await(done => body.WaitForStateWithTag("carrying", done));
        World.StepFrames();
        body.Animator.SetTrigger(putDown);
        Await(done => body.WaitForStateWithTag("putdown", done));

        Assert.Empty(World.Log.Errors);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void AFigureBendsDownToATargetButNeverUp(float targetHeight, bool bends)
    {
        var aim = SpawnCop().Node.Require<CharacterVerticalAim>();
        aim.StartAiming(new Node("Target") { LocalPosition = new(0, targetHeight, 1.4f) }.Spawn());
        World.StepUntil(() => Time.Now > 1.5f);
        // A target on the floor 1.4 ahead must tip the spine clearly down, while one at height 4
        // must not bend it that way.
        Assert.Equal(bends, aim.Spine.Forward.Y < -0.4f);
        aim.StopAiming();
        // The aim component switches itself off only once it has finished returning, so the spine
        // is measured after that and must be nearly level.
        World.StepUntil(() => !aim.Enabled);
        Assert.InRange(aim.Spine.Forward.Y, -0.2f, 0.2f);
    }

    [Fact]
    public void TheTaserWireShocksOnceAndIsGoneAfterTwoSeconds()
    {
        // The shared effects are built by a coroutine, which has to finish before
        // SharedCharacterEffects.Current is read and the taser is fired.
        Await(done => CoroutineScheduler.WaitOnCoroutine(CharacterEffectManager.CreateEffects(), done));
        var (shooter, victim) = (SpawnCop(), SpawnCop().Node.Add<Civilian>());
        victim.Reset();
        victim.Node.Position = new Vector3(0, 0, 3);
        shooter.Node.Require<CharacterEffectManager>().SetTarget(victim);
        var effects = SharedCharacterEffects.Current;

        Await(hit => shooter.TaserAttack(CoverDirections.Straight, 0, hit, null));
        World.StepSeconds(0.5f);
        // The last point of the wire must lie near the victim, who stands at Z = 3.
        Assert.Equal(2.9f, effects.TaserWire!.Require<LineRenderer>().Points[^1].Z, 0.1f);
        Assert.True(effects.TaserShockEffect!.Require<ParticleSystem>().IsPlaying);

        // Together with the half second above this makes 2.1 seconds since the hit, just past the
        // two the wire may last.
        World.StepSeconds(1.6f);
        Assert.False(effects.TaserWire.Active);
        Assert.False(effects.TaserShockEffect.Require<ParticleSystem>().IsPlaying);
        Assert.Empty(World.Log.Errors);
    }

    [Fact]
    public void AGroupGetsEveryMaterialBeforeAnyRepeats()
    {
        var bodies = Enumerable.Range(0, 6).Select(_ => Figure.Create(new FigureLook(FigureRole.Criminal)).Spawn().FindChild("Body")!)
            .ToList();

        // Six figures are checked in threes: 1 to 3 must differ among themselves, and so must 4 to
        // 6, though the second three may reuse the materials of the first.
        Assert.All(bodies.Chunk(3), three => Assert.Distinct(three.Select(body => body.Require<MeshRenderer>().Material)));
    }

    [Fact]
    public void CombinedMeshesKeepTheirOwnBones()
    {
        var root = new Node().Spawn();
        // Each part's vertices hang on its last bone, so a wrong offset after combining is visible
        // in the bone numbers.
        MeshRenderer Part(int bones) => root.AddChild("Part").Add(
            new MeshRenderer(new MeshBuilder { Bone = bones - 1 }.Box(default, Vector3.One, Color.White).ToMesh())
            {
                Bones = [.. Enumerable.Range(0, bones).Select(_ => root.AddChild("Bone"))],
            });

        var combined = SkinnedMeshCombine.Combine([Part(10), Part(12)], root)!;

        Assert.Equal(22, combined.Bones.Count);
        // The first part keeps bone 9. The second part's bone 11 moves up by the 10 bones before
        // it and becomes 21.
        Assert.Equal([9, 21], combined.Mesh!.Vertices.ToArray().Select(vertex => (int)vertex.Bone).Distinct());
        Assert.Null(root.FindChild("Part"));
    }

    [Fact]
    public void RestingFiguresAllocateNothing()
    {
        SpawnCop(WeaponTypes.Rifle);
        SpawnCop().Animator.Play("Arrest.Arrested");
        // The first ten seconds let one-time allocations happen before the count is taken.
        World.StepSeconds(10);

        // This counter only grows, so a garbage collection during the measured stretch cannot hide
        // an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.StepSeconds(10);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheTestSceneSwitchesWeaponsOnceASecondWhileAButtonIsHeld()
    {
        using var game = GameBoot.StartManagers();
        var load = GameAssetBundleManager.LoadSceneAsync(CharacterSetupTestScene.SceneName);
        game.StepUntil(() => load.IsDone);

        RawInput.Current.SetKey(Key.Space, true);
        // The extra half second keeps the end of the run away from the moment of a switch, so each
        // unit logs three.
        game.StepSeconds(3.5f);

        var units = game.Scene.Find<CharacterSetupTestScene>()!.Units.Count;
        Assert.Equal(3 * units, game.Log.Entries.Count(entry => entry.Message.StartsWith("Switch from")));
        Assert.Empty(game.Log.Errors);
    }
}
