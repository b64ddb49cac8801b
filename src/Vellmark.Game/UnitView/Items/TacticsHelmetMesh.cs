namespace Vellmark.UnitView;

/// <summary>A helmet whose visor can burst into shards and be made whole again.</summary>
public sealed class TacticsHelmetMesh : Component
{
    const int ShardCount = 14;

    public Node Glass = null!;

    public bool IsBroken { get; set; }

    public void BreakGlass()
    {
        if (IsBroken)
            return;
        (IsBroken, Glass.Active) = (true, false);

        // The shards are left in the scene, since the helmet is hidden a moment later.
        var shards = new ParticleSystem
        {
            Material = Material.Unlit,
            Shape = ParticleShape.Tumbling,
            Burst = ShardCount,
            Duration = 0,
            DestroyWhenDone = true,
            Direction = Vector3.UnitZ,
            Spread = 35,
            Speed = (1, 4),
            Gravity = 9.8f,
            Spin = 600,
            Size = (0.05f, 0.1f),
            Lifetime = (1.2f, 1.8f),
            Colors = (Color.Hex(0xBFE3F2), Color.White),
            FloorY = (Node.GetInParents<UnitItemsInMesh>()?.Node.Position.Y ?? 0) + 0.03f,
        };
        new Node("VisorShards") { LocalPosition = Glass.Position, LocalRotation = Glass.Rotation }.With(shards).Spawn();
    }

    public void Restore() => (IsBroken, Glass.Active) = (false, true);
}
