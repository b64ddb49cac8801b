namespace Vellmark.UnitView;

/// <summary>The one instance of each effect that a battle's units borrow in turn. Each is null until it is made.</summary>
public sealed class SharedCharacterEffects
{
    static readonly WorldLocal<SharedCharacterEffects> current = new(() => new());

    static readonly string[] TemplateNames =
    [
        nameof(TaserShockEffect), nameof(TaserWire), nameof(GrenadeExplosion),
        nameof(RevolverParticle), nameof(RifleParticle), nameof(ShotgunParticle),
    ];

    readonly Dictionary<string, Node> made = [];

    public static SharedCharacterEffects Current => current.Value;

    public Node? TaserShockEffect => made.GetValueOrDefault(nameof(TaserShockEffect));
    public Node? TaserWire => made.GetValueOrDefault(nameof(TaserWire));
    public Node? GrenadeExplosion => made.GetValueOrDefault(nameof(GrenadeExplosion));
    public Node? RevolverParticle => made.GetValueOrDefault(nameof(RevolverParticle));
    public Node? RifleParticle => made.GetValueOrDefault(nameof(RifleParticle));
    public Node? ShotgunParticle => made.GetValueOrDefault(nameof(ShotgunParticle));

    /// <summary>Moves an effect and sets it off. It is never put below a unit, which might be hidden or destroyed with it.</summary>
    public static void PlayAt(Node? effect, Vector3 position, Quaternion rotation)
    {
        if (!effect.IsAlive())
            return;
        (effect.Position, effect.Rotation, effect.Active) = (position, rotation, true);
        foreach (var particles in effect.GetAllInChildren<ParticleSystem>())
            particles.Play();
    }

    internal IEnumerable<Wait> Create()
    {
        foreach (var name in TemplateNames)
        {
            yield return Wait.While(() => GameAssetBundleManager.DoingAsyncLoad);
            var request = GameAssetBundleManager.LoadAsync<Template>(AssetCategory.TacticsShared, name);
            yield return request;
            if (request.Result is { } template)
                made[name] = template.Instantiate().Spawn();
        }
    }
}
