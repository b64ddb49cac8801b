/*
 * Throws NotImplementedException from Generate, Hide and both Color accessors.
 */
namespace Vellmark;

public class GridMeshVisualizer : Component
{
    public Color Color { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    /// <summary>
    /// The connected delegate is not called and the cells are not read before the throw.
    /// </summary>
    public void Generate(bool[,] cells, int centerX, int centerY, int range, Func<int, int, int, int, bool> connected, List<CellData>? stairs) => throw new NotImplementedException();
    public void Hide() => throw new NotImplementedException();
}
