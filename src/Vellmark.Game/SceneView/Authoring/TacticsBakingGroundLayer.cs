namespace Vellmark.SceneView;

/// <summary>One level of ground in <see cref="TacticsBakeSettings"/>, cut into square tiles.</summary>
public sealed record TacticsBakingGroundLayer
{
    public float CellSize { get; set; } = 50;
    public (int X, int Y) CellCount { get; set; }
    public Vector2 Offset { get; set; }
    public List<int> TileIndexesForCutoutShader { get; } = [];
    public List<int> TileIndexesForRoomLighting { get; } = [];
    public List<int> TileIndexesToDisable { get; } = [];
    public List<int> LowResCells { get; } = [];
}
