namespace Vellmark.Hud;

/// <summary>An entry of a grid that a click ticks and unticks, and that fades away when it is hidden.</summary>
public class AnimatedGridItem : UIListItem
{
    const float FadeSpeed = 6;

    public bool IsVisible { get; set; } = true;
    public bool CanBeSelected { get; set; } = true;

    /// <summary>The number of grid cells that the entry takes.</summary>
    public virtual int NumCells => 1;

    public bool IsSelected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnSelectionChanged();
        }
    }

    public override void OnClick()
    {
        if (IsVisible && CanBeSelected)
            IsSelected = !IsSelected;
    }

    protected virtual void OnSelectionChanged() { }

    protected override void OnLateUpdate() => Node.Alpha = Mathf.MoveTowards(Node.Alpha, IsVisible ? 1 : 0, FadeSpeed * Time.RealDelta);
}
