/*
 * Reads the mesh's corners into groups of equal colour, then writes a new colour to one group by
 * its corner numbers. GetColors must run before ChangeColor, and again if the mesh gets other
 * corners, as the groups hold positions in its vertex array.
 */
namespace Vellmark.UnitView;

/// <summary>A modelling aid: groups a mesh's corners by colour and recolours a group, for every figure that shares the mesh.</summary>
public sealed class CharacterColorChanger : Component
{
    public sealed record ColorInfo(Color Color, List<int> Indices);

    public MeshRenderer? Mesh;
    public int TestIndex;
    public Color TestColor = new(1, 0, 0);

    public List<ColorInfo> CharacterColors { get; private set; } = [];

    public void GetColors()
    {
        if (Mesh?.Mesh is not { } mesh)
            return;
        var groups = mesh.Vertices.ToArray().Index().GroupBy(corner => corner.Item.Color, corner => corner.Index);
        CharacterColors = [.. groups.Select(group => new ColorInfo(group.Key, [.. group]))];
    }

    public void ChangeColor(int index, Color newColor)
    {
        if (Mesh?.Mesh is not { } mesh)
            return;
        var vertices = mesh.Vertices.ToArray();
        foreach (var corner in CharacterColors[index].Indices)
            vertices[corner].Color = newColor;
        // The edited array is a copy, so nothing changes until it is set back with the same
        // triangles.
        mesh.Set(vertices, mesh.Indices);
    }

    public void ChangeTestColor() => ChangeColor(TestIndex, TestColor);
}
