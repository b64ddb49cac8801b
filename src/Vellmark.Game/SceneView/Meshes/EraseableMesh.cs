namespace Vellmark.SceneView;

/// <summary>Generated dirt on one block of the floor: a mesh of quads, and what they were generated from.</summary>
public sealed class EraseableMesh : Component
{
    const float LayerGap = 0.00002f;
    const float HighestStart = 0.0001f;

    public List<Vector4> QuadPositions = [];
    public List<float> QuadWidth = [];
    public List<float> QuadFloorHeight = [];
    public List<Vector3> RotationAngle = [];
    public Vector2 MeshGrid;
    public float ZOrderOfCell;
    public bool Raycast;

    public void RecalculateNormals() => Edit((vertices, triangles) => SerializeMesh.RecalculateNormals(vertices, triangles));

    /// <summary>Stacks the quads of all the dirt on this block just above the floor, each a hair higher than the last.</summary>
    public void PushBehindTheGrid()
    {
        var height = Rng.Looks.Range(LayerGap, HighestStart);
        var first = true;
        foreach (var dirt in World.Current.Scene.Root.GetAllInChildren<EraseableMesh>().Where(other => other.MeshGrid == MeshGrid))
        {
            dirt.Edit((vertices, _) =>
            {
                // The first quad of the next mesh goes on above the last of this one, or the two would flicker.
                for (var i = 0; i < vertices.Length; i++, first = false)
                    vertices[i].Position.Y = height += !first && i % 4 == 0 ? LayerGap : 0;
            });
        }
    }

    void Edit(Action<Vertex[], int[]> change)
    {
        if (Node.Get<MeshRenderer>()?.Mesh is not { } mesh)
            return;
        var (vertices, triangles) = (mesh.Vertices.ToArray(), mesh.Indices.ToArray());
        change(vertices, triangles);
        mesh.Set(vertices, triangles);
    }
}
