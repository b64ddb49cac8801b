namespace Vellmark.TacticsInput;

/// <summary>Marks the selected cell, with a dial that fills by half for each action point the previewed walk would cost.</summary>
public sealed class GridCursor : Component
{
    const float FadeSpeed = 5;

    readonly MeshBuilder dialBuilder = new();
    MeshRenderer brackets = null!, plate = null!, ring = null!, dial = null!;
    float targetActionPoints, actionPoints;
    float ringAlpha, cellAlpha;
    bool isVisible;

    public static GridCursor Create(Node parent)
    {
        var node = parent.AddChild(new Node("GridCursor") { Active = false });
        var cursor = node.Add(new GridCursor
        {
            brackets = FloorShapes.Add(node, FloorShapes.Brackets(), Theme.PaperColor),
            plate = FloorShapes.Add(node, FloorShapes.Plate(), Theme.PaperColor.WithAlpha(0.22f)),
            ring = FloorShapes.Add(node, new MeshBuilder().Ring(Vector3.Zero, 0.75f, 0.8f, Color.White).ToMesh(), Theme.PaperColor),
            dial = FloorShapes.Add(node, new Mesh(), Theme.Accent),
        });
        cursor.SetSize(CellData.CellSize);
        return cursor;
    }

    public void SetSize(float size) => Node.LocalScale = new Vector3(size);

    public void SetActionPoints(int points) => targetActionPoints = points / (float)MoveOrders.MaxPoints;

    /// <summary>Turns the dial, whose halves lie to the left and right of the previewed cop.</summary>
    public void Face(float yaw) => dial.Node.Yaw = yaw;

    public void Show(Vector3 cellPosition, Vector3 cursorPosition)
    {
        Node.Active = isVisible = true;
        Node.Position = cellPosition;
        ring.Node.Position = cursorPosition;
    }

    public void Hide() => isVisible = false;

    protected override void OnUpdate()
    {
        var step = FadeSpeed * Time.Delta;
        ringAlpha = Mathf.MoveTowards(ringAlpha, isVisible ? 1 : 0, step);
        cellAlpha = Mathf.MoveTowards(cellAlpha, isVisible && targetActionPoints > 0 ? 1 : 0, step);
        brackets.Tint = Color.White.WithAlpha(ringAlpha);
        plate.Tint = dial.Tint = Color.White.WithAlpha(cellAlpha);

        // The ring shows round a finger, which covers the cell itself.
        ring.Tint = Color.White.WithAlpha(RawInput.Current.Touches.Count > 0 ? ringAlpha : 0);

        if (actionPoints != targetActionPoints)
        {
            actionPoints = Mathf.MoveTowards(actionPoints, targetActionPoints, step);
            DrawDial();
        }
        Node.Active = isVisible || ringAlpha > 0;
    }

    void DrawDial()
    {
        const float GapDegrees = 12;
        dialBuilder.Clear();
        for (var point = 0; point < MoveOrders.MaxPoints; point++)
        {
            var fill = Mathf.Clamp01(actionPoints * MoveOrders.MaxPoints - point);
            FloorShapes.Arc(dialBuilder, 0.3f, 0.4f, point * 180 + GapDegrees, (180 - 2 * GapDegrees) * fill);
        }
        dialBuilder.WriteTo(dial.Mesh!);
    }
}
