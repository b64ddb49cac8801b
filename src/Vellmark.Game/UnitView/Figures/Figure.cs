/*
 * Assembles a figure as a tree of nodes. Create builds the skeleton, hangs items, clothes and hair
 * on its bones, adds the components and ends with Restyle, which sets the body mesh and the hair.
 * Resemble later runs Restyle again, to make a figure look like a given employee. Both reduce one
 * variant number to a body variant and a set of hair traits, so the same number gives the same
 * person. Body and hat meshes are kept in static caches shared by all figures.
 */
using System.Collections.Concurrent;
using static Vellmark.UnitView.Skeleton;

namespace Vellmark.UnitView;

/// <summary>Composes the people of the game: a jointed body, what it holds and wears, and the components that move it.</summary>
public static class Figure
{
    // Meshes never change once modelled, so every world can share them.
    static readonly ConcurrentDictionary<Outfit, Mesh> Bodies = new();
    /// <summary>
    /// The key holds all that HeadMeshes.Hat reads, so a cached hat fits each outfit with the same
    /// headgear and colour.
    /// </summary>
    static readonly ConcurrentDictionary<(Headgear, Color), Mesh> Hats = new();
    /// <summary>
    /// Slight darkenings of white, handed to the customizer as material variations for the clothes.
    /// </summary>
    static readonly Material[] Wear =
        [.. new[] { 1, 0.93f, 0.86f }.Select(shade => Material.Default with { Color = Color.White.Shade(shade) })];

    /// <summary>A dormant figure with every presentation component wired. A template adds the unit's own component to it.</summary>
    public static Node Create(FigureLook look, string name = "Figure")
    {
        var root = new Node(name);
        var bones = Build(root);
        // The skin refers to the bones by index, so it gets the array in the order of Bone. Its
        // mesh stays unset until Restyle.
        var body = root.AddChild("Body").Add(new MeshRenderer { Bones = bones });
        root.AddChild("box");

        AddItems(look, bones[(int)Bone.RightHand].AddChild("Items"), bones[(int)Bone.Spine1]);
        AddLooks(look, body, bones[(int)Bone.Head]);
        if (look.Role == FigureRole.Cop)
            AddHelmet(root, bones[(int)Bone.Head]);

        root.With(new Animator(FigureController.Normal), new AnimationSoundPlayer());
        root.Add<CharacterAnimation>().Reset();
        root.Add<TacticsUnitController>().Reset();
        root.Add<CharacterEffectManager>().Reset();
        root.Add<CharacterVerticalAim>().Reset();
        root.Add<CharacterFootStep>().Reset();
        root.Require<Animator>().SetFloat(AnimatorParameters.EmptyHanded, 1);
        // Runs last, since it requires the Body renderer and a UnitItemsInMesh on the root, and
        // looks through the hair nodes that AddLooks attached.
        Restyle(root, look);
        return root;
    }

    /// <summary>Gives a woken figure the skin of a cop's portrait, and the same build and hair in every mission.</summary>
    public static void Resemble(Node figure, Employee cop)
    {
        // Fair and dark skins alternate among the variants.
        var variant = (AnimatorId.HashOf(cop.Id) & ~1) | (cop.SkinColor == SkinColors.Black ? 1 : 0);
        // The lowest bit of the hash is replaced by the skin choice. It survives the division by
        // Outfit.Variants because that is even, so an odd number lands on variant 1, 3 or 5, the
        // darker skins. The remaining bits come from the id and settle build and hair.
        Restyle(figure, new FigureLook(FigureRole.Cop, IsFemale: cop.Gender == GenderTypes.Female, Variant: variant));
    }

    static void Restyle(Node figure, FigureLook look)
    {
        // Clearing the sign bit keeps the remainder within the variants even for a negative hash.
        // The remainder picks the body and the quotient the hair: 45 gives traits 7 and variant 3.
        // A missing variant counts as 0.
        var (traits, variant) = Math.DivRem((look.Variant ?? 0) & int.MaxValue, Outfit.Variants);
        figure.FindChild("Body")!.Require<MeshRenderer>().Mesh = BodyOf(Outfit.For(look, variant));

        var items = figure.Require<UnitItemsInMesh>();
        // Divides the traits into independent digits, so that hair, beard and colour vary
        // separately: traits 7 give hair style 7 % 3 + 1 = 2 and facial hair 7 / 3 % 4 = 2. Hair
        // styles count from 1, as their nodes do.
        items.SetHairStyle(traits % 3 + 1);
        items.SetFacialHair(traits / 3 % 4);
        var hairColor = Outfit.HairColors[variant % 2 == 1 ? 0 : traits / 12 % Outfit.HairColors.Length];
        // Colours every style and not just the chosen one, so that a later change of style keeps
        // the colour.
        foreach (var hair in items.HairStyles.Concat(items.FacialHairs))
            hair.Require<MeshRenderer>().Material = Material.Default with { Color = hairColor };
    }

    static Mesh BodyOf(Outfit outfit) => Bodies.GetOrAdd(outfit, BodyMesh.Build);

    static Node Attach(Node bone, string name, Mesh mesh, bool shown = false) =>
        bone.AddChild(new Node(name) { Active = shown }.With(new MeshRenderer(mesh)));

    /// <summary>
    /// Pairs each item with its mesh. The machine gun is filed under Rifle, so whatever shows the
    /// rifle shows it too. The cop case comes first and ignores the weapon. Ax and knife give an
    /// empty list here, because AddItems attaches them as a MeleeWeapon.
    /// </summary>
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
            // Long guns go on to get a second, hidden copy on the chest bone, to be shown when the
            // gun is slung on the back.
            if (item is not (ItemsInHand.Rifle or ItemsInHand.Shotgun))
                continue;
            var onBack = item == ItemsInHand.Rifle ? ItemsInHand.RifleBack : ItemsInHand.ShotgunBack;
            var slung = Attach(chest, UnitItemsInMesh.NodeName(onBack), mesh);
            slung.LocalPosition = new(-0.1f, -0.14f, -0.21f);
            slung.LocalRotation = Angles.Euler(-62, 90, 0);
        }
        // Unlike the items above, a melee weapon is visible from the start.
        if (look.Weapon is FigureWeapon.Ax or FigureWeapon.Knife)
            Attach(hand, "MeleeWeapon", look.Weapon == FigureWeapon.Ax ? ItemMeshes.Ax : ItemMeshes.Machete, shown: true);

        // Every figure gets all of these points, whatever it carries. The taser is shorter than a
        // pistol: 0.8 of the pistol's muzzle puts the wire at 0.288 forward, just past its front
        // at 0.275.
        hand.With(
            new Node("RevolverParticle") { LocalPosition = ItemMeshes.PistolMuzzle },
            new Node("RifleParticle") { LocalPosition = ItemMeshes.RifleMuzzle },
            new Node("ShotgunParticle") { LocalPosition = ItemMeshes.ShotgunMuzzle },
            new Node("TaserWire") { LocalPosition = ItemMeshes.PistolMuzzle * 0.8f });
        // The inverse cancels BoxAnimatorRotation, so the two rotations together leave a box
        // unturned.
        chest.AddChild(new Node(nameof(ItemsInHand.BoxInHand))
        {
            LocalPosition = new(0, -0.14f, 0.46f),
            LocalRotation = Quaternion.Inverse(CharacterAnimation.BoxAnimatorRotation),
        });
        if (look.Role == FigureRole.Cop)
            Attach(chest, "armor", ItemMeshes.Vest);
    }

    static void AddLooks(FigureLook look, MeshRenderer body, Node head)
    {
        // Any variant would do here, because headgear and hat colour do not depend on it.
        var outfit = Outfit.For(look, variant: 0);
        var prefix = look.IsFemale ? "ladycop" : "cop";
        if (outfit.Headgear != Headgear.None)
        {
            var hat = Hats.GetOrAdd((outfit.Headgear, outfit.HatColor), _ => HeadMeshes.Hat(outfit.Headgear, outfit.HatColor));
            Attach(head, $"{prefix}_hat", hat, shown: true);
        }

        // These heads get no hair nodes at all, as hair would show through or around what they
        // wear.
        var shaven = look.Role == FigureRole.Strong || outfit.Headgear is Headgear.Mohawk or Headgear.Balaclava or Headgear.Hood;
        var hairs = Styles($"{prefix}_hairstyle_v", shaven ? [] : look.IsFemale ? HeadMeshes.WomenHair : HeadMeshes.MenHair);
        var beards = Styles("cop_beard_v", look.IsFemale ? [] : HeadMeshes.Beards);
        // A fixed variant is settled by Restyle, so the customizer, which draws a look at random
        // on waking, is left out. The hair nodes must already be attached at this point, since
        // Restyle needs them in both cases.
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

        // Attaches each mesh hidden and numbers it from 1, as in "cop_beard_v1".
        MeshRenderer[] Styles(string name, Mesh[] meshes) =>
            [.. meshes.Select((mesh, index) => Attach(head, name + (index + 1), mesh).Require<MeshRenderer>())];
    }

    static void AddHelmet(Node root, Node head)
    {
        var helmet = Attach(head, "helmet", HeadMeshes.Helmet);
        // The visor is a child that is itself active, so it appears and disappears with the
        // helmet.
        helmet.Add(new TacticsHelmetMesh { Glass = Attach(helmet, "visor", HeadMeshes.Visor, shown: true) });

        // A second helmet hangs from the root instead of the head bone, so that it can fly off
        // without following the head. It has an Animator of its own and starts inactive.
        var flying = root.AddChild(new Node("helmet_animation") { Active = false });
        Attach(flying, FigureController.FlyingHelmet, HeadMeshes.Helmet);
        flying.Add(new Animator(FigureController.Helmet));
    }
}
