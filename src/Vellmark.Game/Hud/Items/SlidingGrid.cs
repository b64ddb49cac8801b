namespace Vellmark.Hud;

/// <summary>A grid whose cells slide to new places. It is given its width and sets its own height.</summary>
public abstract class SlidingGrid<T> : UiComponent where T : UiComponent
{
    /// <summary>The share of a slide done in a second.</summary>
    const float AnimationSpeed = 4;

    /// <summary>How much faster the first cell slides than the last.</summary>
    const float AnimationDump = 0.5f;

    TaskHandle? runningAnimation;
    float? placedForWidth;

    public int Count => Cells.Count;
    public IReadOnlyList<T> Items => Cells;

    protected List<T> Cells { get; } = [];

    /// <summary>Forgets the cells, which are left as they are.</summary>
    public virtual void Clear()
    {
        Cells.Clear();
        PlaceAtOnce();
    }

    /// <summary>The cells' top left corners, measured from the grid's, and the grid's height.</summary>
    protected abstract (Vector2[] Places, float Height) LayOut(float width);

    protected void Insert(int index, T cell)
    {
        cell.Node.Floating().At(Anchor.TopLeft).SetParent(Node);
        cell.Node.LocalScale = Vector3.One;
        Cells.Insert(index, cell);
    }

    /// <summary>Puts everything in its place before the next picture.</summary>
    protected void PlaceAtOnce()
    {
        runningAnimation?.Stop();
        placedForWidth = null;
    }

    /// <summary>Slides the cells on from wherever they are.</summary>
    /// <param name="newcomer">Appears in its place instead.</param>
    protected void Slide(T? newcomer = null)
    {
        runningAnimation?.Stop();
        if (IsRunning && placedForWidth is { } width)
            runningAnimation = StartTask(Steps(width));

        IEnumerable<Wait> Steps(float width)
        {
            // A cell may be taken out while it slides without the others being placed anew, so each keeps its own way.
            var cells = Cells.ToArray();
            var (updatedPositions, finalSize) = LayOut(width);
            var currentPositions = cells.Select((cell, i) => cell == newcomer ? updatedPositions[i] : cell.RectTransform.AnchoredPosition)
                .ToArray();
            var startSize = RectTransform.SizeDelta.Y;
            for (var t = 0f; t < 1;)
            {
                // A press held on the grid stops the cells where they are drawn, so that none slides away from it or under it.
                if (!IsPressedOn)
                    t = Mathf.Clamp01(t + Time.Delta * AnimationSpeed);
                for (var i = 0; i < cells.Length; i++)
                {
                    var pace = 1 + AnimationDump * (1 - Mathf.SmoothStep(i / MathF.Max(1, cells.Length - 1)));
                    cells[i].RectTransform.AnchoredPosition =
                        Vector2.Lerp(currentPositions[i], updatedPositions[i], Mathf.Clamp01(pace * t));
                }
                Node.Height(Mathf.Lerp(startSize, finalSize, t));
                yield return Wait.NextFrame;
            }
            OnPlaced();
        }
    }

    bool IsPressedOn => DragDropManager.IsPressing && RectTransform.Contains(DragDropManager.MousePosition);

    // The cells have come to rest: keys move between neighbours, and those have changed.
    void OnPlaced() => Node.GetInParents<UIGroupNavigation>()?.SetDirty();

    protected override void OnDisable() => PlaceAtOnce();

    protected override void OnLateUpdate()
    {
        if (placedForWidth == RectTransform.Width)
            return;
        runningAnimation?.Stop();
        placedForWidth = RectTransform.Width;
        var (places, height) = LayOut(RectTransform.Width);
        for (var i = 0; i < Count; i++)
            Cells[i].RectTransform.AnchoredPosition = places[i];
        Node.Height(height);
        OnPlaced();
    }
}
