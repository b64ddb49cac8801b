namespace Vellmark.Ui;

/// <summary>Works out the second texture coordinates by which a perspective shader bends a graphic's mesh.</summary>
public sealed class UIPerspectiveEffect : UiComponent
{
    /// <param name="indexCount">The length of the mesh's triangle list.</param>
    public Vector2[] ModifyMesh(IReadOnlyList<Vector2> vertices, int indexCount)
    {
        var centre = vertices.Sum(vertex => vertex.Y) / indexCount;
        return [.. vertices.Select(vertex => new Vector2(vertex.X - RectTransform.AnchoredPosition.X, centre))];
    }
}
