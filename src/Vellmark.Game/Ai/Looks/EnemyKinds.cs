/*
 * Turns the Gang table into unit templates, two for each row. Build pairs every name with a
 * factory that calls Compose, which creates the figure, attaches its Enemy component and derives
 * the component's flags from the row's weapon and role. The rival version differs in template
 * name, outline and scarf. Strong men also get a shield icon, built by ShieldIcon.
 */
namespace Vellmark.Ai;

/// <summary>
/// The templates of the criminals, by the names that levels use. A kind's weapon and role decide both its looks and its rules.
/// </summary>
public static class EnemyKinds
{
    public const string EstateLeader = nameof(EstateLeader);

    const string RivalPrefix = "Rival";

    static readonly Color RivalColor = Color.Hex(0xA565D6);

    /// <summary>
    /// NameId lets a kind borrow another's displayed name while its template name stays its own:
    /// the Biker is shown under the Gunman's text.
    /// </summary>
    static readonly Kind[] Gang =
    [
        new("Thug", FigureRole.Criminal, FigureWeapon.Revolver),
        new("Biker", FigureRole.Criminal, FigureWeapon.Glock, IsFemale: true, NameId: "Gunman"),
        new("Gunman", FigureRole.Criminal, FigureWeapon.Glock),
        new("Lookout", FigureRole.Criminal, FigureWeapon.Revolver),
        new("Rifleman", FigureRole.Criminal, FigureWeapon.Rifle, Moves: 1),
        new("Shotgunner", FigureRole.Criminal, FigureWeapon.Shotgun),
        new("MachineGunner", FigureRole.Criminal, FigureWeapon.MachineGun, Moves: 1),
        new("Knifer", FigureRole.Criminal, FigureWeapon.Knife),
        new("Axeman", FigureRole.Criminal, FigureWeapon.Ax),
        new("Madman", FigureRole.Crazy, FigureWeapon.Ax),
        new("Strongman", FigureRole.Strong, FigureWeapon.Revolver),
        new("Enforcer", FigureRole.Strong, FigureWeapon.Shotgun),
        new("Leader", FigureRole.Leader, FigureWeapon.Revolver),
        new(EstateLeader, FigureRole.Leader, FigureWeapon.Glock, NameId: "Leader"),
        new("Varkov", FigureRole.Boss, FigureWeapon.Rifle),
        new("Bystander", FigureRole.Civilian, FigureWeapon.None, IsFemale: true),
        new("Clerk", FigureRole.Civilian, FigureWeapon.None),
    ];

    /// <summary>
    /// Evaluated lazily, so each enumeration runs Build again. The names come in pairs: Thug,
    /// RivalThug, Biker, RivalBiker and so on.
    /// </summary>
    public static IEnumerable<string> Names => Build().Select(template => template.Name);

    /// <summary>Every kind comes twice: as itself, and with the prefix for another gang, which wears its own colour.</summary>
    [Template(AssetCategory.TacticsShared)]
    static IEnumerable<Template> Build() => Gang.SelectMany(kind => (Template[])
    [
        new(kind.Name, () => Compose(kind, isRival: false)),
        new(RivalPrefix + kind.Name, () => Compose(kind, isRival: true)),
    ]);

    static Node Compose(Kind kind, bool isRival)
    {
        var node = Figure.Create(new FigureLook(kind.Role, kind.Weapon, kind.IsFemale), kind.Name);
        var enemy = node.Add(kind.Role == FigureRole.Boss ? new FinalMissionBoss() : new Enemy());
        // The Thug has no NameId and gets TacticsEnemyNameThug; the Biker gets
        // TacticsEnemyNameGunman. The rival prefix never enters here, so both versions of a kind
        // share one text.
        enemy.NameTextId = $"TacticsEnemyName{kind.NameId ?? kind.Name}";
        enemy.IsUsingRifle = kind.Weapon == FigureWeapon.Rifle;
        enemy.IsUsingMachineGun = kind.Weapon == FigureWeapon.MachineGun;
        enemy.IsUsingShotgun = kind.Weapon == FigureWeapon.Shotgun;
        enemy.UsingAx = kind.Weapon == FigureWeapon.Ax;
        enemy.UsingKnife = kind.Weapon == FigureWeapon.Knife;
        enemy.IsCrazy = kind.Role == FigureRole.Crazy;
        enemy.IsStrong = kind.Role == FigureRole.Strong;
        // A boss counts as a leader too, so EnemyBattlePhase.Leader can find him.
        enemy.IsLeader = kind.Role is FigureRole.Leader or FigureRole.Boss;
        enemy.CanShowIdleAnimations = kind.Role != FigureRole.Boss;
        enemy.NoPatrolAnimationController = kind.Role == FigureRole.Boss ? null : FigureController.NoPatrol;
        enemy.MaxActionPointsUsedForMovements = kind.Moves;
        if (isRival)
        {
            enemy.OutlineColor = RivalColor;
            // The figure must have a node called Head; the scarf hangs from it and is modelled in
            // its coordinates.
            node.FindChildRecursive("Head")!.AddChild("Scarf").Add(new MeshRenderer(Scarf()));
        }
        enemy.Reset();

        // After the reset, so that the shield is not taken for part of his body.
        if (enemy.IsStrong)
            enemy.Icon = node.AddChild(ShieldIcon()).Require<UnitIcon>();
        return node;
    }

    static Node ShieldIcon()
    {
        // The three shapes share the plane z = 0, so depth cannot tell them apart; they are added
        // from the largest to the smallest.
        var emblem = new MeshBuilder().Polygon(Outline(0.2f), Theme.Ink).Polygon(Outline(0.155f), Theme.PaperColor)
            .Polygon(Outline(0.1f), Theme.Danger);
        var sign = new MeshRenderer(emblem.ToMesh(), Material.Overlay with { DoubleSided = true })
        {
            Shadows = ShadowMode.Off,
            IgnoreOutline = true,
        };
        // The same renderer is drawn by the node and handed to the UnitIcon, which Compose then
        // fetches from this node.
        return new Node("Shield") { LocalPosition = Vector3.UnitY * 2.45f }.With(sign, new UnitIcon(sign));

        // A shield with a flat top and a point below. For size 0.2 the top edge lies at y = 0.2,
        // the sides end near -0.067 and the tip is at -0.26.
        static Vector3[] Outline(float size) =>
            [new(-size, size, 0), new(size, size, 0), new(size, -size / 3, 0), new(0, -size * 1.3f, 0), new(-size, -size / 3, 0)];
    }

    static Mesh Scarf() => new MeshBuilder()
        .Cylinder(new(0, -0.08f, 0), 0.23f, 0.15f, RivalColor, topRadius: 0.18f)
        .Box(new(0.07f, -0.22f, 0.19f), new(0.13f, 0.32f, 0.05f), RivalColor)
        .ToMesh();

    /// <param name="Moves">The action points that he may spend on walking in one turn.</param>
    sealed record Kind(string Name, FigureRole Role, FigureWeapon Weapon, bool IsFemale = false, int Moves = 2, string? NameId = null);
}
