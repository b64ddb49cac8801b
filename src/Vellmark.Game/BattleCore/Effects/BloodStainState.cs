/*
 * Holds a stain's size, place and final scale, not its spreading progress.
 */
namespace Vellmark.BattleCore;

public sealed class BloodStainState
{
    public bool IsLarge { get; set; }
    public Vector3 Position { get; set; }
    public float Scale { get; set; }
}
