namespace Vellmark.Campaign;

/// <summary>What the timelines of comics and of films have in common: a moment, and perhaps a line or a rumble.</summary>
public abstract record StoryCue
{
    /// <summary>A line shows a little before it is due, to be readable by then.</summary>
    const float TextLeadSeconds = 0.4f;

    /// <summary>Seconds from the start of the scene.</summary>
    public float Time { get; init; }

    public StorySceneCharacters Speaker { get; init; }

    /// <summary>For the author's eyes; what is shown comes from the text table.</summary>
    public string Text { get; init; } = "";

    public VibrationTypes Vibration { get; init; } = VibrationTypes.SmallHit;
    public bool Looping { get; init; }

    public abstract bool IsLine { get; }

    /// <summary>The line's number among the scene's lines, from 1.</summary>
    public static int GetTextIndex(IEnumerable<StoryCue> cues, int index) => 1 + cues.Take(index).Count(cue => cue.IsLine);

    public static string GetTextId(string sceneId, IEnumerable<StoryCue> cues, int index) => $"{sceneId}_{GetTextIndex(cues, index):0000}";

    public bool IsDueAt(float time) => time >= Time - (IsLine ? TextLeadSeconds : 0);
}
