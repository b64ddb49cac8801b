namespace Vellmark.Levels;

/// <summary>A piece of the kit where a level put it.</summary>
public sealed record Placement(Piece Piece, Vector3 Position, float Yaw, Color Color)
{
    public float Scale { get; init; } = 1;

    /// <summary>A piece with a name is a node of its own that scripts can find; the others are merged into the scenery.</summary>
    public string? Name { get; init; }

    /// <summary>It casts a shadow from the lamp of the room it stands in.</summary>
    public bool CastsRoomShadow { get; init; }

    /// <summary>It starts switched off.</summary>
    public bool IsHidden { get; init; }

    /// <summary>It fades with the roof of the building it stands on or in.</summary>
    public bool IsOnRoof { get; init; }

    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateRotationY(Yaw * Angles.ToRadians) * Matrix4x4.CreateTranslation(Position);
}
