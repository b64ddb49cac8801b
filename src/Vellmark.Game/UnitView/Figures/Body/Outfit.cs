/*
 * Decides what a figure wears from its role, weapon, sex and variant. For is the way in: it takes
 * the clothes from Cut, then adds the skin and scales the build for the variant. The result is a
 * record compared by value, skin and sex included, and Figure uses it as the key of its body
 * cache, so equal outfits share one mesh.
 */
namespace Vellmark.UnitView;

/// <summary>The clothes and build of a figure. Each kind of criminal has an outline of its own.</summary>
sealed record Outfit(Color Top, Color Trousers, Color Trim, Garments Garments, Headgear Headgear, Color HatColor, float Bulk = 1)
{
    /// <summary>
    /// Skins and Pastels need an entry for each variant, as both are indexed by it. The number
    /// should also stay even, because Figure.Resemble picks light or dark skin by whether the
    /// variant is even or odd.
    /// </summary>
    public const int Variants = 6;

    public static readonly Color Ink = Color.Hex(0x22242B);
    public static readonly Color Brass = Color.Hex(0xF2B134);
    public static readonly Color Navy = Color.Hex(0x233E6E);
    /// <summary>
    /// The first entry is the one that Figure.Restyle gives to each odd variant, the darker skins.
    /// </summary>
    public static readonly Color[] HairColors = [Color.Hex(0x241C18), Color.Hex(0x5A3A22), Color.Hex(0x9C5A2A), Color.Hex(0xCDAA62)];

    static readonly Color Blue = Color.Hex(0x4184D6);
    static readonly Color Rust = Color.Hex(0xB5502C);
    static readonly Color Blood = Color.Hex(0x8E2A26);
    static readonly Color Leather = Color.Hex(0x6A4128);
    static readonly Color Charcoal = Color.Hex(0x34343B);
    static readonly Color Paper = Color.Hex(0xEFE6D2);

    /// <summary>Light and dark by turns.</summary>
    static readonly uint[] Skins = [0xF0C4A0, 0x9C6842, 0xE5AE86, 0x8A5838, 0xF4D0B4, 0xAE754C];
    static readonly uint[] Pastels = [0xE9DFC6, 0xCFE0D2, 0xE8CFC8, 0xE6E0A8, 0xDCD3E6, 0xF1EEE8];

    public Color Skin { get; init; }
    public bool IsFemale { get; init; }

    public bool Has(Garments garment) => Garments.HasFlag(garment);

    /// <summary>
    /// Expects a variant from 0 to Variants - 1 and throws outside that range. It does not read
    /// look.Variant, which the caller must reduce first.
    /// </summary>
    public static Outfit For(FigureLook look, int variant)
    {
        var outfit = Cut(look, Color.Hex(Pastels[variant]));
        // Women share one build, while men get 0.96, 1.01 or 1.06 by variant. This multiplies the
        // bulk of the cut: a strong man of variant 2 comes to 1.5 * 1.06 = 1.59.
        var build = look.IsFemale ? 0.88f : 0.96f + 0.05f * (variant % 3);
        return outfit with { Skin = Color.Hex(Skins[variant]), IsFemale = look.IsFemale, Bulk = outfit.Bulk * build };
    }

    /// <summary>
    /// The first match wins, so the role cases must stay above the weapon cases: a leader with a
    /// rifle keeps his fedora and does not get the rifleman's beanie. Plain criminals fall through
    /// to their weapon, and those with a revolver or no weapon reach the last case. The pastel
    /// colours the tops of civilians and hostages and leaves the other roles unchanged.
    /// </summary>
    static Outfit Cut(FigureLook look, Color pastel) => (look.Role, look.Weapon) switch
    {
        (FigureRole.Cop, _) => new(Blue, Navy, Navy, Garments.Uniform | Garments.Tie, Headgear.PoliceCap, Navy),
        (FigureRole.Civilian, _) =>
            new(pastel, Color.Hex(0xA9A08C), Paper, look.IsFemale ? Garments.Skirt : Garments.OpenJacket, default, Ink),
        (FigureRole.Hostage, _) =>
            new(pastel, Color.Hex(0x8F949C), Leather, look.IsFemale ? Garments.Skirt : Garments.Tie, Headgear.Blindfold, Ink),
        (FigureRole.Boss, _) => new(Paper, Ink, Blood, Garments.Coat | Garments.FurCollar | Garments.OpenJacket, Headgear.Fedora, Paper,
            1.25f),
        (FigureRole.Leader, _) => new(Blood, Ink, Paper, Garments.Coat | Garments.FurCollar | Garments.OpenJacket, Headgear.Fedora, Ink,
            1.1f),
        (FigureRole.Strong, _) => new(Charcoal, Leather, Rust, Garments.BareArms | Garments.Bandolier, Headgear.None, Ink, 1.5f),
        (FigureRole.Crazy, _) => new(Color.Hex(0xE0782A), Charcoal, Ink, Garments.BareArms | Garments.OpenJacket, Headgear.Mohawk,
            Color.Hex(0xE0483A), 0.88f),
        (_, FigureWeapon.Glock) => new(Rust, Charcoal, Paper, Garments.Hood, Headgear.Beanie, Ink),
        (_, FigureWeapon.Rifle) => new(Leather, Ink, Rust, Garments.Coat, Headgear.Beanie, Rust),
        (_, FigureWeapon.Shotgun) => new(Rust, Leather, Ink, Garments.OpenJacket | Garments.Bandolier, Headgear.WideBrim, Leather, 1.15f),
        (_, FigureWeapon.MachineGun) => new(Charcoal, Ink, Rust, Garments.Bandolier, Headgear.Balaclava, Blood, 1.2f),
        (_, FigureWeapon.Ax) => new(Blood, Charcoal, Ink, Garments.BareArms | Garments.OpenJacket, Headgear.Bandana, Rust, 1.2f),
        (_, FigureWeapon.Knife) => new(Charcoal, Leather, Rust, Garments.OpenJacket, Headgear.Hood, Rust, 0.88f),
        _ => new(Leather, Charcoal, Rust, Garments.OpenJacket, Headgear.FlatCap, Charcoal),
    };
}
