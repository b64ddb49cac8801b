namespace Vellmark.Ai;

/// <summary>A cell where horde mode brings criminals in.</summary>
public sealed class EnemySpawnPointData : CellRecord
{
    /// <summary>Read like <see cref="EnemyData.MeshIndex"/>.</summary>
    public int MeshIndex;

    public EnemySpawnPointData() { }

    public EnemySpawnPointData(EnemySpawnPointData other) => (X, Y, MeshIndex) = (other.X, other.Y, other.MeshIndex);
}
