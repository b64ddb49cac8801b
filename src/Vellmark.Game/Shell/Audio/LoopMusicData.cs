namespace Vellmark.Shell;

/// <summary>An entry of the game's music list.</summary>
public sealed class LoopMusicData
{
    public string AssetName { get; set; } = "";

    /// <summary>The second at which the piece goes on after its end.</summary>
    public float LoopPosition { get; set; }
}
