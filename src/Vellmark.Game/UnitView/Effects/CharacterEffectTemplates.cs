/*
 * Assembles each effect from three particle recipes: Flash, Sparks and Smoke. The template methods
 * tune the recipes and hand them to Effect, which returns an inactive node whose parts wait to be
 * started. SharedCharacterEffects loads the templates by these method names, and its PlayAt places
 * a node, activates it and plays its parts. A method renamed here must therefore keep matching the
 * property of the same name there.
 */
namespace Vellmark.UnitView;

/// <summary>Muzzle flashes, the taser's shock and the stun grenade's burst. A flash points along +Z.</summary>
static class CharacterEffectTemplates
{
    static readonly (Color, Color) Fire = (Color.Hex(0xFFE9A8), Color.Hex(0xFFA338));
    static readonly (Color, Color) Electric = (Color.White, Color.Hex(0x6CC0FF));
    static readonly Material Glowing = Material.Additive with { Texture = Texture.SoftDot, Order = 1 };

    [Template(AssetCategory.TacticsShared, nameof(RevolverParticle))]
    static Node RevolverParticle() => MuzzleFlash(nameof(RevolverParticle), size: 0.8f, shot: 1, spread: 0);

    [Template(AssetCategory.TacticsShared, nameof(RifleParticle))]
    static Node RifleParticle() => MuzzleFlash(nameof(RifleParticle), size: 1.1f, shot: 1, spread: 0);

    [Template(AssetCategory.TacticsShared, nameof(ShotgunParticle))]
    static Node ShotgunParticle() => MuzzleFlash(nameof(ShotgunParticle), size: 1.4f, shot: 8, spread: 9);

    [Template(AssetCategory.TacticsShared, nameof(TaserShockEffect))]
    static Node TaserShockEffect()
    {
        // Sparks and Flash return a single burst with a Duration of 0, so a shock that lasts needs
        // its own Rate and Duration. Both parts get 0.9, to end together.
        var arcs = Sparks(8, Electric, speed: (2, 4), spread: 180, life: 0.12f);
        (arcs.Rate, arcs.Duration, arcs.Area) = (110, 0.9f, new(0.4f, 0.9f, 0.4f));
        var flicker = Flash(1.3f, Electric, life: 0.06f);
        (flicker.Rate, flicker.Duration) = (12, 0.9f);
        return Effect(nameof(TaserShockEffect), arcs, flicker);
    }

    [Template(AssetCategory.TacticsShared, nameof(GrenadeExplosion))]
    static Node GrenadeExplosion()
    {
        var smoke = Smoke(22, size: 1.1f, speed: 6, spread: 85);
        var sparks = Sparks(46, Fire, speed: (6, 14), spread: 85, life: 0.45f);
        // The recipes aim along +Z, as a gun barrel needs; a burst on the ground has to go up
        // instead.
        smoke.Direction = sparks.Direction = Vector3.UnitY;
        sparks.Gravity = 12;
        var flash = Flash(4.5f, (Color.White, Color.Hex(0xFFF3D0)), life: 0.28f);

        // These are born on the ground, which would cut them in half.
        flash.Material = Glowing with { DepthTest = false };
        // Each "with" makes a copy, so Glowing stays unchanged for the effects that share it.
        smoke.Material = smoke.Material with { DepthBias = 2 };
        return Effect(nameof(GrenadeExplosion), flash, sparks, smoke);
    }

    /// <summary>
    /// The first Sparks are the flare at the muzzle and grow with size: 1.1 gives speeds of 3.3 to
    /// 8.8. The second are the shot itself, as many streaks as given, with the same speed for every
    /// gun.
    /// </summary>
    static Node MuzzleFlash(string name, float size, int shot, float spread) => Effect(name,
        Flash(size * 0.8f, Fire, life: 0.1f),
        Sparks(7, Fire, speed: (3 * size, 8 * size), spread: 22, life: 0.11f),
        Sparks(shot, Fire, speed: (36, 42), spread, life: 0.13f),
        Smoke(4, size: 0.28f * size, speed: 1.6f, spread: 20));

    /// <summary>
    /// PlayAt activates the node and then calls Play on each part, so the parts must not also start
    /// by themselves on activation.
    /// </summary>
    static Node Effect(string name, params ParticleSystem[] parts)
    {
        foreach (var part in parts)
            part.PlayOnEnable = false;
        return new Node(name) { Active = false }.With(parts);
    }

    static ParticleSystem Flash(float size, (Color, Color) colors, float life) => new()
    {
        Material = Glowing, Burst = 2, Duration = 0, Size = (size * 0.7f, size), Lifetime = (life, life), Colors = colors, Growth = 1.3f,
    };

    static ParticleSystem Sparks(int count, (Color, Color) colors, (float, float) speed, float spread, float life) => new()
    {
        Material = Glowing, Shape = ParticleShape.Streak, Burst = count, Duration = 0, Direction = Vector3.UnitZ, Spread = spread,
        Speed = speed, Size = (0.07f, 0.12f), Lifetime = (life * 0.7f, life), Colors = colors,
    };

    /// <summary>
    /// Gravity has the opposite sign to that of the grenade's sparks, so smoke drifts up while they
    /// fall.
    /// </summary>
    static ParticleSystem Smoke(int count, float size, float speed, float spread) => new()
    {
        Burst = count, Duration = 0, Direction = Vector3.UnitZ, Spread = spread, Speed = (speed / 3, speed), Drag = 3.5f, Gravity = -0.8f,
        Size = (size * 0.7f, size), Growth = 2.6f, Lifetime = (0.7f, 1.6f), Fade = (0.05f, 0.8f),
        Colors = (Color.Hex(0xD8D8D8).WithAlpha(0.45f), Color.Hex(0x9A9CA4).WithAlpha(0.3f)),
    };
}
