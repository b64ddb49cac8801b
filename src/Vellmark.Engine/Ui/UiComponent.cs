namespace Vellmark.Engine.Ui;

/// <summary>A component of a node that has a rectangle.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform => Node.Rect;

    /// <summary>Stores a value that the layout depends on.</summary>
    protected bool Relayout<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return false;
        stored = value;
        Node?.Get<RectTransform>()?.MarkDirty();
        return true;
    }
}
