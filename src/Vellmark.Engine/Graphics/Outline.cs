namespace Vellmark.Engine.Graphics;

/// <summary>One coloured line round a group of renderers, drawn through walls and even while they are disabled.</summary>
public sealed class Outline : Component
{
    public List<Renderer> Renderers { get; } = [];
    public Color Color { get; set; } = Color.White;

    /// <summary>In pixels of a picture 1080 high.</summary>
    public float Width { get; set; } = 3;

    /// <summary>Below 1, the line runs round the part that is in sight, and the hidden part's is this much fainter.</summary>
    public float HiddenOpacity { get; set; } = 1;

    protected override void OnEnable() => RenderScene.Current.Outlines.Add(this);

    protected override void OnDisable() => RenderScene.Current.Outlines.Remove(this);
}
