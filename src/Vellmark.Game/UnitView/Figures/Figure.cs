using System.Collections.Concurrent;
using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>Composes the people of the game: a jointed body, what it holds and wears, and the components that move it.</summary>
public static class Figure
{
    // Meshes never change once modelled, so every world can share them.
    static readonly ConcurrentDictionary<Outfit, Mesh> Bodies = new();
    static readonly ConcurrentDictionary<(Headgear, Color), Mesh> Hats = new();
    static readonly Material[] Wear = [.. new[] { 1, 0.93f, 0.86f }.Select(shade => Material.Default with { Color = Color.White.Shade(shade) })];

    /// <summary>A dormant figure with every presentation component wired. A template adds the unit's own component to it.</summary>
    public static Node Create(FigureLook look, string name = "Figure")
    {
        var root = new Node(name);
        var bones = Build(root);
        var variant = Math.Abs((look.Variant ?? 0) % Outfit.Variants);
        var outfit = Outfit.For(look, variant);
        var body = root.AddChild("Body").Add(new MeshRenderer(BodyOf(outfit)) { Bones = bones });
        root.AddChild("box");

        AddItems(look, bones[(int)Bone.RightHand].AddChild("Items"), bones[(int)Bone.Spine1]);
        AddLooks(look, outfit, variant, body, bones[(int)Bone.Head]);
        if (look.Role == FigureRole.Cop)
            AddHelmet(root, bones[(int)Bone.Head]);

        root.With(new Animator(FigureController.Normal), new AnimationSoundPlayer());
        root.Add<CharacterAnimation>().Reset();
        root.Add<TacticsUnitController>().Reset();
        root.Add<CharacterEffectManager>().Reset();
        root.Add<CharacterVerticalAim>().Reset();
        root.Add<CharacterFootStep>().Reset();
        root.Require<Animator>().SetFloat(AnimatorParameters.EmptyHanded, 1);
        return root;
    }

    /// <summary>Gives a woken figure the skin of a cop's portrait, and the same build in every mission.</summary>
    public static void Resemble(Node figure, Employee cop)
    {
        // Fair and dark skins alternate among the variants.
        var variant = cop.Id.Sum(letter => letter) % (Outfit.Variants / 2) * 2 + (cop.SkinColor == SkinColors.Black ? 1 : 0);
        if (figure.GetInChildren<CharacterVariation>() is { MeshRenderers: [var body, ..] } variation)
            body.Mesh = variation.MeshVariations[variant];
    }

    static Mesh BodyOf(Outfit outfit) => Bodies.GetOrAdd(outfit, BodyMesh.Build);

    static Node Attach(Node bone, string name, Mesh mesh, bool shown = false) =>
        bone.AddChild(new Node(name) { Active = shown }.With(new MeshRenderer(mesh)));

    static (ItemsInHand Item, Mesh Mesh)[] HandItemsOf(FigureLook look) => look switch
    {
        { Role: FigureRole.Cop } =>
        [
            (ItemsInHand.Revolver, ItemMeshes.Revolver), (ItemsInHand.Glock, ItemMeshes.Glock), (ItemsInHand.Taser, ItemMeshes.Taser),
            (ItemsInHand.Rifle, ItemMeshes.Rifle), (ItemsInHand.Shotgun, ItemMeshes.Shotgun), (ItemsInHand.Knife, ItemMeshes.Knife),
            (ItemsInHand.Baton, ItemMeshes.Baton), (ItemsInHand.Shocker, ItemMeshes.Shocker), (ItemsInHand.Grenade, ItemMeshes.Grenade),
            (ItemsInHand.PepperSpray, ItemMeshes.PepperSpray),
        ],
        { Weapon: FigureWeapon.Revolver } => [(ItemsInHand.Revolver, ItemMeshes.Revolver)],
        { Weapon: FigureWeapon.Glock } => [(ItemsInHand.Glock, ItemMeshes.Glock)],
        { Weapon: FigureWeapon.Rifle } => [(ItemsInHand.Rifle, ItemMeshes.Rifle)],
        { Weapon: FigureWeapon.MachineGun } => [(ItemsInHand.Rifle, ItemMeshes.MachineGun)],
        { Weapon: FigureWeapon.Shotgun } => [(ItemsInHand.Shotgun, ItemMeshes.Shotgun)],
        _ => [],
    };

    static void AddItems(FigureLook look, Node hand, Node chest)
    {
        foreach (var (item, mesh) in HandItemsOf(look).Append((ItemsInHand.Walkie, ItemMeshes.Walkie)))
        {
            Attach(hand, UnitItemsInMesh.NodeName(item), mesh);
            if (item is not (ItemsInHand.Rifle or ItemsInHand.Shotgun))
                continue;
            var slung = Attach(chest, UnitItemsInMesh.NodeName(item == ItemsInHand.Rifle ? ItemsInHand.RifleBack : ItemsInHand.ShotgunBack), mesh);
            (slung.LocalPosition, slung.LocalRotation) = (new(-0.1f, -0.14f, -0.21f), Angles.Euler(-62, 90, 0));
        }
        if (look.Weapon is FigureWeapon.Ax or FigureWeapon.Knife)
            Attach(hand, "MeleeWeapon", look.Weapon == FigureWeapon.Ax ? ItemMeshes.Ax : ItemMeshes.Machete, shown: true);

        hand.With(
            new Node("RevolverParticle") { LocalPosition = ItemMeshes.PistolMuzzle },
            new Node("RifleParticle") { LocalPosition = ItemMeshes.RifleMuzzle },
            new Node("ShotgunParticle") { LocalPosition = ItemMeshes.ShotgunMuzzle },
            new Node("TaserWire") { LocalPosition = ItemMeshes.PistolMuzzle * 0.8f });
        chest.AddChild(new Node(nameof(ItemsInHand.BoxInHand))
        {
            LocalPosition = new(0, -0.14f, 0.46f),
            LocalRotation = Quaternion.Inverse(CharacterAnimation.BoxAnimatorRotation),
        });
        if (look.Role == FigureRole.Cop)
            Attach(chest, "armor", ItemMeshes.Vest);
    }

    static void AddLooks(FigureLook look, Outfit outfit, int variant, MeshRenderer body, Node head)
    {
        var prefix = look.IsFemale ? "ladycop" : "cop";
        if (outfit.Headgear != Headgear.None)
            Attach(head, $"{prefix}_hat", Hats.GetOrAdd((outfit.Headgear, outfit.HatColor), hat => HeadMeshes.Hat(hat.Item1, hat.Item2)), shown: true);

        var shaven = look.Role == FigureRole.Strong || outfit.Headgear is Headgear.Mohawk or Headgear.Balaclava or Headgear.Hood;
        var hairs = Styles($"{prefix}_hairstyle_v", shaven ? [] : look.IsFemale ? HeadMeshes.WomenHair : HeadMeshes.MenHair, variant % 3);
        var beards = Styles("cop_beard_v", look.IsFemale ? [] : HeadMeshes.Beards, variant / 2 - 1);
        if (look.Variant is not null)
            return;
        body.Node.Add(new CharacterCustomizerAdvanced
        {
            Id = look.Role.ToString(),
            // The customizer may leave a head bald, which only the men can carry off.
            Hairs = look.IsFemale ? [] : hairs,
            FacialHairs = beards,
            HairColor = Outfit.HairColors,
            MeshRenderers = [body],
            MeshVariations = [.. Enumerable.Range(0, Outfit.Variants).Select(other => BodyOf(Outfit.For(look, other)))],
            MaterialVariations = Wear,
        });

        MeshRenderer[] Styles(string name, Mesh[] meshes, int shown) => [.. meshes.Select((mesh, index) =>
        {
            var style = Attach(head, name + (index + 1), mesh, index == shown).Require<MeshRenderer>();
            style.Material = Material.Default with { Color = Outfit.HairColors[(variant + 1) % Outfit.HairColors.Length] };
            return style;
        })];
    }

    static void AddHelmet(Node root, Node head)
    {
        var helmet = Attach(head, "helmet", HeadMeshes.Helmet);
        helmet.Add(new TacticsHelmetMesh { Glass = Attach(helmet, "visor", HeadMeshes.Visor, shown: true) });

        var flying = root.AddChild(new Node("helmet_animation") { Active = false });
        Attach(flying, FigureController.FlyingHelmet, HeadMeshes.Helmet);
        flying.Add(new Animator(FigureController.Helmet));
    }
}
