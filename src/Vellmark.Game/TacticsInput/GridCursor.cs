namespace Vellmark.TacticsInput;

/// <summary>
/// Marks the selected cell, with a dial that fills by half for each action point the previewed walk would cost, and a red cross
/// on a cell that the cop cannot walk to or that he has just refused.
/// </summary>
public sealed class GridCursor : Component
{
    const float FadeSpeed = 5;
    const float RefusalSeconds = 1.2f;

    readonly MeshBuilder dialBuilder = new();
    MeshRenderer brackets = null!, plate = null!, ring = null!, dial = null!, cross = null!;
    float targetActionPoints, actionPoints;
    float ringAlpha, cellAlpha, crossAlpha, refusalLeft;
    bool isVisible;

    /// <summary>The previewed cell is free, but the cop has no walk there.</summary>
    public bool IsOutOfReach { get; set; }

    /// <summary>The cross is up, or on its way.</summary>
    public bool ShowsRefusal => isVisible && (IsOutOfReach || refusalLeft > 0);

    public static GridCursor Create(Node parent)
    {
        var node = parent.AddChild(new Node("GridCursor") { Active = false });
        var cursor = node.Add(new GridCursor
        {
            brackets = FloorShapes.Add(node, FloorShapes.Brackets(), Color.White),
            plate = FloorShapes.Add(node, FloorShapes.Plate(), Theme.PaperColor.WithAlpha(0.22f)),
            ring = FloorShapes.Add(node, new MeshBuilder().Ring(Vector3.Zero, 0.75f, 0.8f, Color.White).ToMesh(), Theme.PaperColor),
            dial = FloorShapes.Add(node, new Mesh(), Theme.Accent),
            cross = FloorShapes.Add(node, FloorShapes.Cross(), Theme.Danger),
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

    /// <summary>Crosses the cell out for a moment, as the cop refuses an order on it.</summary>
    public void ShowRefusal() => refusalLeft = RefusalSeconds;

    protected override void OnUpdate()
    {
        var step = FadeSpeed * Time.Delta;
        ringAlpha = Mathf.MoveTowards(ringAlpha, isVisible ? 1 : 0, step);
        cellAlpha = Mathf.MoveTowards(cellAlpha, isVisible && targetActionPoints > 0 ? 1 : 0, step);
        refusalLeft = Math.Max(refusalLeft - Time.Delta, 0);
        crossAlpha = Mathf.MoveTowards(crossAlpha, ShowsRefusal ? 1 : 0, step);
        // The corners turn to the cross's colour with it, so that the whole cursor says no.
        brackets.Tint = Color.Lerp(Theme.PaperColor, Theme.Danger, crossAlpha).WithAlpha(ringAlpha);
        plate.Tint = dial.Tint = Color.White.WithAlpha(cellAlpha);
        cross.Tint = Color.White.WithAlpha(crossAlpha);

        // The ring shows round a finger, which covers the cell itself.
        ring.Tint = Color.White.WithAlpha(RawInput.Current.Touches.Count > 0 ? ringAlpha : 0);

        if (actionPoints != targetActionPoints)
        {
            actionPoints = Mathf.MoveTowards(actionPoints, targetActionPoints, step);
            DrawDial();
        }
        Node.Active = isVisible || ringAlpha > 0 || crossAlpha > 0;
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
