/*
 * Builds a stain from nine discs in one mesh, then enlarges its node as time passes. Initilize
 * starts the spread, and OnLateUpdate advances it until SpreadSeconds, when clearing Enabled stops
 * the updates. Calling Initilize again restarts the spread.
 */
namespace Vellmark.BattleCore;

/// <summary>A stain that spreads for a few seconds and then lies still.</summary>
public sealed class BloodDrop : Component
{
    const float SpreadSeconds = 4;

    float scaleFactor = 1;
    float time;

    public static BloodDrop Create(bool isLarge)
    {
        var (mesh, size) = (new MeshBuilder(), isLarge ? 0.26f : 0.11f);
        for (var i = 0; i < 9; i++)
        {
            var distance = size * (i < 4 ? 0.5f : 1.3f + Noise.Hash(i, 1));
            var radius = size * (i < 4 ? 0.6f + 0.4f * Noise.Hash(i, 2) : 0.12f + 0.2f * Noise.Hash(i, 2));
            mesh.Disc(Angles.Direction(i * 83) * distance, radius, Color.Hex(0x7A1818), sides: 8);
        }
        return new Node("Blood").With(new MeshRenderer(mesh.ToMesh(), Material.Translucent)).Add<BloodDrop>();
    }

    public void Initilize(float scaleFactor)
    {
        (this.scaleFactor, time, Enabled) = (scaleFactor, 0, true);
        Spread();
    }

    public BloodStainState GetState(bool isLarge) => new() { IsLarge = isLarge, Position = Node.Position, Scale = scaleFactor };

    protected override void OnLateUpdate()
    {
        time += Time.Delta;
        Spread();
        Enabled = time < SpreadSeconds;
    }

    /// <summary>
    /// Eases out: a fifth of scaleFactor at the start, 0.9 of it after 2 s (1 - 0.8 * 0.125), all
    /// of it from 4 s.
    /// </summary>
    void Spread() => Node.LocalScale = new Vector3(scaleFactor * (1 - 0.8f * MathF.Pow(1 - Mathf.Clamp01(time / SpreadSeconds), 3)));
}
