namespace Vellmark.Engine.Text;

/// <summary>A stretch of text in one style, or one inline picture.</summary>
/// <param name="Color">Set by a tag; null follows the label's colour.</param>
public sealed record TextRun(string Text, TextStyle Style, Color? Color = null, string? Sprite = null, float SpriteAspect = 1);
