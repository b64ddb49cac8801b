using System.Collections.Concurrent;

namespace Vellmark.Levels;

/// <summary>A prop, fence, door or window of the kit: what is drawn and what the rules see of it.</summary>
/// <remarks>It is modelled facing +Z, about the middle of its footprint or of its edge.</remarks>
public sealed class Piece(string name)
{
    readonly ConcurrentDictionary<(Color, Shape.Roles?), Mesh> meshes = new();

    public string Name { get; } = name;

    /// <summary>The footprint in cells: across, and from back to front.</summary>
    public (int Width, int Depth) Size { get; set; } = (1, 1);

    public Footing Footing { get; set; }

    /// <summary>For what stands on an edge, the kind it gives that edge.</summary>
    public EdgeTypes Edge { get; set; }

    /// <summary>The main colours it comes in.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>It has grown or been dropped, so no two stand alike.</summary>
    public bool IsWild { get; set; }

    /// <summary>What the moving shapes turn about.</summary>
    public Vector3 Hinge { get; set; }

    public List<Shape> Shapes { get; } = [];
    public List<Lamp> Lamps { get; } = [];

    /// <summary>It has lamps or shapes that move by themselves, which cannot be merged with the still scenery.</summary>
    public bool IsLively => Lamps.Count > 0 || Shapes.Exists(shape => shape.Role >= Shape.Roles.Swinging);

    /// <summary>The shapes of one role, or all that hold still, as a mesh that every world shares.</summary>
    public Mesh GetMesh(Color main, Shape.Roles? role = null) => meshes.GetOrAdd((main, role), _ =>
    {
        var mesh = new MeshBuilder();
        foreach (var shape in Shapes.Where(shape => role is null ? shape.Role < Shape.Roles.Swinging : shape.Role == role))
            shape.Draw(mesh, main);
        return mesh.DarkenNearGround(height: 0.5f, darkest: Footing == Footing.Decor ? 1 : 0.75f).ToMesh();
    });

    /// <summary>The piece as a dormant node of its own. Its moving shapes hang from a child named "Hinge".</summary>
    public Node CreateNode(Color? color = null, Material? material = null)
    {
        var main = color ?? Colors[0];
        var node = new Node(Name).With(new MeshRenderer(GetMesh(main, Shape.Roles.Fixed), material));
        if (Shapes.Exists(shape => shape.Role != Shape.Roles.Fixed))
        {
            var leaf = node.AddChild(new Node("Hinge") { LocalPosition = Hinge }).AddChild(new Node("Leaf") { LocalPosition = -Hinge });
            leaf.Add(new MeshRenderer(GetMesh(main, Shape.Roles.Moving), material));
            if (Shapes.Exists(shape => shape.Role == Shape.Roles.Pane))
                leaf.AddChild("Pane").Add(new MeshRenderer(GetMesh(main, Shape.Roles.Pane), Material.Translucent));
        }
        return node.With([.. CreateLivelyParts(main)]);
    }

    /// <summary>The lamps and the self-moving shapes, as nodes about the piece's middle; a swinging shade carries the lamps.</summary>
    public IEnumerable<Node> CreateLivelyParts(Color main) => LivelyParts.Create(this, main);
}
