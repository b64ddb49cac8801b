namespace Vellmark.Engine.Graphics;

/// <summary>One effect of a <see cref="PostProcessProfile"/>: what it looks like, and whether it is drawn at all.</summary>
public abstract class PostEffect
{
    public bool Enabled { get; set; }
}
