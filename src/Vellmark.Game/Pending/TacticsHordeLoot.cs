/*
 * Throws NotImplementedException from each member it adds to TacticsObject.
 */
namespace Vellmark;

public class TacticsHordeLoot : TacticsObject
{
    /// <summary>
    /// Throws as well, so it cannot be used as a guard before Center or Collect.
    /// </summary>
    public bool IsSpawned => throw new NotImplementedException();
    public Vector3 Center => throw new NotImplementedException();
    public bool CanCollect(Cop cop) => throw new NotImplementedException();
    public void Collect(Cop cop) => throw new NotImplementedException();
    public bool UpdateVisibility() => throw new NotImplementedException();
    public void Initialize(TacticsHordeLootData data, Battle battle) => throw new NotImplementedException();
}
