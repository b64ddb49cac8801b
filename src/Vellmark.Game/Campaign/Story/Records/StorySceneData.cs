/*
 * Reads a row that gives a line its speaker, taking the scene and line number from the row's id.
 */
namespace Vellmark.Campaign;

/// <summary>Who speaks one line. Its id is the line's text id.</summary>
public sealed class StorySceneData : BaseData
{
    public string SceneId = "";
    public int TextIndex;
    public StorySceneCharacters Speaker;

    protected override void LoadFromJson(SheetRow row)
    {
        var pieces = Id.Split('_');
        SceneId = pieces[0];
        if (pieces.Length < 2)
            throw new FormatException("The id is not a scene and a line number joined by '_'.");
        // "Intro_0007" gives 7; a second piece that is no number gives 0, below the first line's
        // 1.
        TextIndex = int.TryParse(pieces[1], out var index) ? index : 0;
        if (!row.TryGetEnum("Speaker", out Speaker))
            Log.Error("Could not parse speaker for " + Id);
    }
}
